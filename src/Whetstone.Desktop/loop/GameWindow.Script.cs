using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Files;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Script;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Desktop.Loop;

internal sealed partial class GameWindow
{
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

    // Where a script's pointer rests between clicks: nowhere until a hover line moves it.
    private (float X, float Y) scriptPointer = (-1, -1);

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

    private static bool Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        // The window's alpha is meaningless; the file is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        string? error = PngFile.Write(image, path);
        Raylib.UnloadImage(image);
        if (error != null) Console.Error.WriteLine($"Whetstone: cannot write screenshot {path}: {error}");
        return error == null;
    }
}
