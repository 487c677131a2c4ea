using System.Numerics;
using Raylib_cs;
using Whetstone.Text;

namespace Whetstone.Desktop.Render;

/// <summary>The one font of the game, loaded once with every character the game can show.</summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] FallbackFonts =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Regular.ttf",
        "C:/Windows/Fonts/malgun.ttf",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private readonly bool owned;

    private FontSet(Font font, bool owned, string source)
    {
        Font = font;
        this.owned = owned;
        Source = source;
    }

    public Font Font { get; }
    public string Source { get; }

    /// <summary>Every character of the string table in both languages, plus digits and ASCII punctuation.</summary>
    public static int[] Codepoints(IEnumerable<string> extraTexts)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var t in StringManager.AllTexts().Concat(extraTexts))
        {
            for (int i = 0; i < t.Length; i++)
            {
                int cp = char.IsSurrogatePair(t, i) ? char.ConvertToUtf32(t, i++) : t[i];
                if (cp >= 32) set.Add(cp);
            }
        }
        return set.ToArray();
    }

    public static FontSet Load(IEnumerable<string> extraTexts)
    {
        var codepoints = Codepoints(extraTexts);
        string bundled = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NanumGothic.ttf");
        foreach (var path in new[] { bundled }.Concat(FallbackFonts))
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) continue;
            var tex = font.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            font.Texture = tex;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            if (path != bundled) Console.Error.WriteLine($"Whetstone: the bundled font is missing; using {path}");
            return new FontSet(font, true, path);
        }
        Console.Error.WriteLine("Whetstone: no font with Korean letters found; Korean text will not show");
        return new FontSet(Raylib.GetFontDefault(), false, "default");
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 at, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, at, size, Spacing(size), color);

    private static float Spacing(float size) => size / 40f;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
