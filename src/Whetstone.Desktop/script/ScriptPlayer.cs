namespace Whetstone.Desktop.Script;

/// <summary>
/// Steps through a parsed script one frame at a time. A click, a hover and a key take one frame each,
/// a wait takes its frames, and screenshots and scene dumps are taken of the frame just drawn, taking no frame.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps)
{
    private int next;
    private int waiting;

    public bool Finished => next >= steps.Count && waiting == 0;

    /// <summary>The input of the frame about to run.</summary>
    public ScriptInput BeginFrame()
    {
        if (waiting > 0)
        {
            waiting--;
            return default;
        }
        if (next >= steps.Count) return default;
        var s = steps[next];
        switch (s.Action)
        {
            case ScriptAction.Click:
                next++;
                return new ScriptInput(s.Argument, false, s.Line);
            case ScriptAction.Back:
                next++;
                return new ScriptInput(null, true, s.Line);
            case ScriptAction.Key:
                next++;
                return new ScriptInput(null, false, s.Line) { Key = GameScript.Keys[s.Argument] };
            case ScriptAction.Hover:
                next++;
                return new ScriptInput(null, false, s.Line) { Hover = s.Argument };
            case ScriptAction.Wait:
                next++;
                waiting = s.Frames - 1;
                return default;
            default:
                // A screenshot before the first frame: this frame is drawn plainly, then captured.
                return default;
        }
    }

    /// <summary>The screenshots and scene dumps to take of the frame just drawn, in the script's order.</summary>
    public List<ScriptStep> EndFrame()
    {
        var shots = new List<ScriptStep>();
        if (waiting > 0) return shots;
        while (next < steps.Count && steps[next].Action is ScriptAction.Screenshot or ScriptAction.Dump) shots.Add(steps[next++]);
        return shots;
    }
}
