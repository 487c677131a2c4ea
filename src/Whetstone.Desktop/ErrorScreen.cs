/*
 * Draws a start-up error as centred, word-wrapped text in a window its caller has opened and later
 * closes. Show owns the font and runs its own frame loop until dismissed. Wrap measures the text
 * again each frame, so a resized window reflows at once.
 */
using Raylib_cs;
using Whetstone.Desktop.Render;
using Whetstone.Ui;

namespace Whetstone.Desktop;

/// <summary>A window that only says why the game cannot start: for a player who never sees standard error.</summary>
internal static class ErrorScreen
{
    /// <summary>Shows why the game cannot start until the player closes the window, presses a key or clicks.</summary>
    public static void Show(string error)
    {
        var font = FontSet.Load([error]);
        Raylib.SetTargetFPS(30);
        const string hint = "Press any key to close.";
        while (!Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Kit(Palette.Ground));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // One 28th of the window height, but at least 14: a height of 720 gives about 25.7,
            // and below 392 the floor holds.
            float size = MathF.Max(14f, h / 28f);
            float y = h * 0.3f;
            foreach (var line in Wrap(error, font, size, w * 0.85f))
            {
                var m = font.Measure(line, size);
                font.Draw(line, new System.Numerics.Vector2((w - m.X) / 2, y), size, Kit(Palette.Text));
                y += size * 1.4f;
            }
            var hm = font.Measure(hint, size * 0.8f);
            font.Draw(hint, new System.Numerics.Vector2((w - hm.X) / 2, y + size), size * 0.8f, Kit(Palette.Muted));
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }
        font.Dispose();
    }

    /// <summary>
    /// Expects channels from 0 to 1; adding 0.5 before the truncating cast rounds to nearest, so
    /// 0.5 becomes 128 and 1 stays 255.
    /// </summary>
    private static Raylib_cs.Color Kit(Whetstone.Platform.Color c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));

    private static IEnumerable<string> Wrap(string text, FontSet font, float size, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            // The length test lets a word wider than the limit overflow on its own line, with no
            // empty line yielded before it.
            if (line.Length > 0 && font.Measure(next, size).X > width)
            {
                yield return line;
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) yield return line;
    }
}
