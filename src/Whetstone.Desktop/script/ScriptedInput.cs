using Whetstone.Desktop.Files;
using Whetstone.Desktop.Input;
using Whetstone.Platform;

namespace Whetstone.Desktop.Script;

/// <summary>
/// A script played as a player's input, one frame at a time: keys, the back key, a pointer that rests where
/// a hover put it, and clicks on an object's centre. A click that presses nothing, or another button than
/// the one it named, is said and counted.
/// </summary>
internal sealed class ScriptedInput(ScriptPlayer player, Scene scene)
{
    // Where the pointer rests between clicks: nowhere until a hover line moves it.
    private (float X, float Y) scriptPointer = (-1, -1);

    /// <summary>Clicks so far that pressed nothing, or the wrong button.</summary>
    public int MissedClicks { get; private set; }

    public bool Finished => player.Finished;

    /// <summary>Every object a script clicks must exist; better to say so before anything starts than halfway through.</summary>
    public static void CheckNames(IEnumerable<ScriptStep> steps, Scene? scene = null)
    {
        scene ??= SceneBuilder.Build();
        foreach (var s in steps)
        {
            if (s.Action is ScriptAction.Click or ScriptAction.Hover && scene.TryFind(s.Argument) == null)
                throw new ScriptException(s.Line, $"no scene object named '{Snippet.Of(s.Argument)}'");
        }
    }

    /// <summary>This frame's input, handed to <paramref name="input"/>; true when it pressed the back key.</summary>
    public bool Frame(InputRouter input, CanvasMapping map)
    {
        var step = player.BeginFrame();
        bool back = step.Back;
        if (step.Key is { } key) back |= input.Key(key);
        if (step.Hover != null) scriptPointer = CentreOf(step.Hover, map);
        if (step.Click != null)
        {
            if (!ScriptClick(step, input, map)) MissedClicks++;
        }
        else input.Handle(new PointerFrame(scriptPointer.X, scriptPointer.Y, false, false, false, 0), map);
        return back;
    }

    /// <summary>The screenshots and scene dumps to take of the frame just drawn.</summary>
    public List<ScriptStep> Captures() => player.EndFrame();

    private (float X, float Y) CentreOf(string name, CanvasMapping map)
    {
        var r = scene.Find(name).VisibleRect;
        return map.ToWindow(r.CenterX, r.CenterY);
    }

    /// <summary>Presses and releases the left button over the centre of the named object, as a player would; false when it pressed nothing.</summary>
    private bool ScriptClick(ScriptInput step, InputRouter input, CanvasMapping map)
    {
        scriptPointer = (-1, -1);
        var target = scene.Find(step.Click!);
        var r = target.VisibleRect;
        var (x, y) = map.ToWindow(r.CenterX, r.CenterY);
        var pressed = input.Handle(new PointerFrame(x, y, false, true, true, 0), map);
        var wanted = target.Get<Button>();
        if (pressed == null || (wanted != null && pressed != wanted))
        {
            string what = pressed == null ? "nothing was pressed" : $"'{pressed.Owner.Name}' was pressed instead";
            Console.Error.WriteLine($"Whetstone: script line {step.Line}: click {step.Click}: {what}");
            return false;
        }
        return true;
    }
}
