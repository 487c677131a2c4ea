/*
 * Shows a start-up error as a title, a wrapped message, a Quit button and a hint. Show picks the
 * words and loads the font once, then on each frame reads input, lays everything out again from
 * the current window size and hands the result to Draw, so resizing needs no special handling. It
 * neither opens nor closes the window: the caller must have one open before calling it.
 */
using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone.Desktop.Window;

/// <summary>A window that only says why the game cannot start: for a player who never sees standard error.</summary>
internal static partial class ErrorScreen
{
    internal static Words In(ILocalized error, int language)
    {
        int lang = language == LanguageCodes.Korean ? LanguageCodes.Korean : LanguageCodes.English;
        return new(Phrases.CannotStartTitle.In(lang), error.In(lang), Phrases.Quit.In(lang), Phrases.QuitHint.In(lang));
    }

    /// <summary>Quits on the Quit button, Escape, Enter, or the window's own close.</summary>
    internal static bool Quits(KeyboardKey key) => key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter;

    /// <summary>Shows why the game cannot start until the player quits or, with --seconds, until that many seconds have passed.</summary>
    public static void Show(ILocalized error, int language, double? seconds = null)
    {
        var words = In(error, language);
        var font = FontSet.Load([words.Title, words.Message, words.Quit, words.Hint]);
        Raylib.SetTargetFPS(30);
        var shown = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && (seconds is not { } limit || shown.Elapsed.TotalSeconds < limit))
        {
            bool quit = false;
            // Raylib hands out one queued key per call and Null once the queue is empty, so
            // draining it catches a quit key pressed together with others.
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
                quit |= Quits(key);
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            float size = MathF.Max(16f, h / 28f);
            var lines = Wrap(words.Message, font, size, w * 0.82f).ToList();
            // Repeats the vertical steps Draw takes: top margin, title, then 1.4 sizes per line.
            // Change both together, or a long message will run into the button. At height 560 the
            // size is 20, so two lines end at 89.6 + 57 + 56 = 202.6 and the button stays at its
            // usual 308.
            float textEnd = h * 0.16f + size * 1.5f * 1.9f + lines.Count * size * 1.4f;
            var button = QuitButton(w, MathF.Max(textEnd + size * 1.6f, h * 0.55f), size, font.Measure(words.Quit, size).X);
            var mouse = Raylib.GetMousePosition();
            bool over = Raylib.CheckCollisionPointRec(mouse, button);
            if (quit || (over && Raylib.IsMouseButtonReleased(MouseButton.Left))) break;
            Draw(font, words, lines, w, h, size, button, over);
        }
        font.Dispose();
    }

    /// <summary>
    /// Centres the button across the window and widens it with its label, but never below seven
    /// text sizes: at size 20 a label 40 wide gives 140 by 44, and one 100 wide gives 160 by 44.
    /// </summary>
    private static Rectangle QuitButton(int w, float y, float size, float textWidth)
    {
        float bw = MathF.Max(textWidth + size * 3f, size * 7f), bh = size * 2.2f;
        return new Rectangle((w - bw) / 2f, y, bw, bh);
    }

    private static void Draw(FontSet font, Words words, List<string> lines, int w, int h, float size, Rectangle button, bool over)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Ink(Palette.Ground));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        float titleSize = size * 1.5f;
        float y = h * 0.16f;
        Centred(font, words.Title, titleSize, w, y, Ink(Palette.Danger));
        y += titleSize * 1.9f;
        foreach (var line in lines)
        {
            Centred(font, line, size, w, y, Ink(Palette.Text));
            y += size * 1.4f;
        }

        // One main button: dark ink on the warm fill, a ring when the pointer is on it.
        Raylib.DrawRectangleRounded(button, 0.3f, 8, Ink(Palette.Primary));
        // The ring's rectangle reaches 3 pixels beyond the button on each side, hence 6 more in
        // width and height.
        if (over) Raylib.DrawRectangleRoundedLinesEx(new Rectangle(button.X - 3, button.Y - 3, button.Width + 6, button.Height + 6), 0.3f, 8, 3f, Ink(Palette.Accent));
        var m = font.Measure(words.Quit, size);
        font.Draw(words.Quit, new Vector2(button.X + (button.Width - m.X) / 2f, button.Y + (button.Height - m.Y) / 2f), size, Ink(Palette.OnPrimary));
        Centred(font, words.Hint, size * 0.8f, w, button.Y + button.Height + size * 0.8f, Ink(Palette.Muted));
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    private static void Centred(FontSet font, string text, float size, int w, float y, Raylib_cs.Color color)
    {
        var m = font.Measure(text, size);
        font.Draw(text, new Vector2((w - m.X) / 2f, y), size, color);
    }

    /// <summary>
    /// Turns channels in the range 0 to 1 into bytes; the cast drops the fraction, so 0.5 becomes
    /// 127.
    /// </summary>
    private static Raylib_cs.Color Ink(Whetstone.Platform.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    /// <summary>Words to lines no wider than <paramref name="width"/>; text without spaces (Korean runs long) breaks between letters.</summary>
    private static IEnumerable<string> Wrap(string text, FontSet font, float size, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.Measure(next, size).X > width)
            {
                yield return line;
                line = word;
            }
            else line = next;
            // A single word can still be too wide, so it is cut into pieces and the last piece
            // stays in line for the next word to join. A lone character is kept even when wider
            // than the limit, which guarantees the loop ends.
            while (font.Measure(line, size).X > width && line.Length > 1)
            {
                // The whole line is known not to fit, so the search starts one character shorter
                // and stops at the longest prefix that fits, or at one character.
                int cut = line.Length - 1;
                while (cut > 1 && font.Measure(line[..cut], size).X > width) cut--;
                yield return line[..cut];
                line = line[cut..];
            }
        }
        if (line.Length > 0) yield return line;
    }
}
