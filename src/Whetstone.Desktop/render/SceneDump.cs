using System.Text.Json;
using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The scene as the window drew it, for checking the picture without looking at it: every shown object with its
/// name and rectangle in window pixels, its text and the colours its text and fill were drawn in. The states
/// and the focus come from the renderer, so a dump says what the player saw.
/// </summary>
internal static class SceneDump
{
    public static DumpedScene Of(Scene scene, CanvasMapping map, int windowWidth, int windowHeight,
        Func<Button?, ButtonState> stateOf, SceneObject? focus, Typefaces? faces)
    {
        var objects = new List<DumpedObject>();
        foreach (var o in scene.AllObjects)
        {
            if (!o.IsShown) continue;
            var visible = o.VisibleRect.Offset(0, PressOffset(o, stateOf));
            if (visible.W <= 0 || visible.H <= 0) continue;
            var (x0, y0) = map.ToWindow(visible.X, visible.Y);
            var (x1, y1) = map.ToWindow(visible.X + visible.W, visible.Y + visible.H);
            var dumped = new DumpedObject(o.Name, new DumpedRect(Round(x0), Round(y0), Round(x1 - x0), Round(y1 - y0)));
            var button = o.Get<Button>();
            var state = stateOf(button);
            if (o.Get<Image>() is { Sprite: { } sprite } img)
                dumped = dumped with { FillColor = Hex(DrawnColors.Fill(img, state)), Picture = sprite.ToString() };
            if (button != null) dumped = dumped with { State = state.ToString().ToLowerInvariant() };
            if (o == focus) dumped = dumped with { Focused = true };
            if (o.Get<TextLabel>() is { Text.Length: > 0 } label)
            {
                float? size = faces == null ? null : Round(TextFit.Size(faces.For(label.Weight), label.Text, label.FontSize, o.Rect.W, o.Rect.H) * map.Scale);
                dumped = dumped with
                {
                    Text = label.Text,
                    TextColor = Hex(DrawnColors.Text(label)),
                    TextSize = size,
                    Weight = label.Weight == FontWeight.Bold ? "bold" : null,
                };
            }
            objects.Add(dumped);
        }
        return new DumpedScene(windowWidth, windowHeight, objects);
    }

    /// <summary>Writes the dump whole, or says why not on standard error; false when it could not be written.</summary>
    public static bool Write(string path, DumpedScene scene)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllText(path, JsonSerializer.Serialize(scene, SceneDumpJson.Default.DumpedScene));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Whetstone: cannot write scene dump {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>How far lower than the scene puts it the object was drawn: inside a pressed button, by the press.</summary>
    private static float PressOffset(SceneObject o, Func<Button?, ButtonState> stateOf)
    {
        float dy = 0;
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.Get<Image>() is { } img && DrawnColors.IsButtonPicture(img) && stateOf(p.Get<Button>()) == ButtonState.Pressed) dy += ButtonLook.PressDepth;
        }
        return dy;
    }

    private static float Round(float v) => MathF.Round(v, 1);

    private static string Hex(Color c)
    {
        static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return $"#{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}{B(c.A):x2}";
    }
}
