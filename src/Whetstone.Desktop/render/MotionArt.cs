using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using static Whetstone.Desktop.Art.Shape;
using Color = Raylib_cs.Color;
using Rect = Whetstone.Platform.Rect;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The upgrade ring and the honing result drawn at any moment of their animations, every frame: a handful of
/// pieces painted once (a glow, rings, a ray, a sparkle, the anvil and hammer) placed, turned and faded by the
/// animation's continuous position, instead of a stored picture for each of a few moments. Coordinates are
/// those of the pictures' 100 x 100 design box.
/// </summary>
internal sealed class MotionArt(FontSet font) : IDisposable
{
    private static readonly Rgba Amber = ArtBook.Amber, Gold = ArtBook.Gold, White = ArtBook.White;
    private static readonly Rgba Cool = Rgba.Hex(0x5070a0);

    private readonly List<Texture2D> made = new();
    private Texture2D glow, rim, ring, softRing, ray, sparkle, dot, shard, crack, hammer;
    private Texture2D anvilGold, anvilAmber, anvilCool;
    private bool painted;
    private (float Angle, float Speed, float Size)[]? debris;

    // The box being drawn into this call, and the tint over everything in it (premultiplied, 0..1).
    private Rect box;
    private Vector4 tint;

    /// <summary>Textures painted, for the memory figures.</summary>
    public int Pieces => made.Count;

    /// <summary>Draws the animation <paramref name="s"/> belongs to at <paramref name="at"/> (0..1); false for a picture it does not animate.</summary>
    public bool Draw(Sprite s, float at, Rect r, Color tinted, float scale)
    {
        if (s.Set is not (Whetstone.Pictures.UpgradeIntro or Whetstone.Pictures.UpgradeLoop or Whetstone.Pictures.HoningSuccess
            or Whetstone.Pictures.HoningFail or Whetstone.Pictures.HoningPromptKorean or Whetstone.Pictures.HoningPromptEnglish)) return false;
        if (!painted) Paint();
        box = r;
        tint = new Vector4(tinted.R, tinted.G, tinted.B, tinted.A) / 255f;
        if (tint.W <= 0.002f) return true;
        switch (s.Set)
        {
            case Whetstone.Pictures.UpgradeIntro: UpgradeIntro(at); break;
            case Whetstone.Pictures.UpgradeLoop: UpgradeLoop(at); break;
            case Whetstone.Pictures.HoningSuccess: HoningSuccess(at); break;
            case Whetstone.Pictures.HoningFail: HoningFail(at); break;
            case Whetstone.Pictures.HoningPromptKorean: HoningPrompt(at, ArtBook.PromptKorean, scale); break;
            default: HoningPrompt(at, ArtBook.PromptEnglish, scale); break;
        }
        return true;
    }

    // ---- the animations ---------------------------------------------------------------------------

    /// <summary>Sparks rush in from outside and close into a ring.</summary>
    private void UpgradeIntro(float t)
    {
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8 + t * 1.5f;
            float r = 44 + (1 - t) * 30;
            float x = 50 + MathF.Cos(a) * r, y = 50 + MathF.Sin(a) * r;
            Piece(dot, x, y, 12, 12, 0, Amber.WithA(0.8f));
            Piece(dot, x, y, 5, 5, 0, Gold);
        }
        Ring(50, 50, 44, Gold.WithA(t));
        Piece(rim, 50, 50, 92, 92, 0, Amber.WithA(0.25f * t));
    }

    /// <summary>A glowing ring that breathes, with six sparkles swinging along it.</summary>
    private void UpgradeLoop(float p)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(p * MathF.PI * 2);
        Piece(rim, 50, 50, 96, 96, 0, Amber.WithA(0.18f + 0.12f * pulse));
        Piece(softRing, 50, 50, 100, 100, 0, Amber.WithA(0.5f + 0.3f * pulse));
        Ring(50, 50, 44, Gold);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + p * MathF.PI * 2 / 3;
            float x = 50 + MathF.Cos(a) * 44, y = 50 + MathF.Sin(a) * 44;
            Piece(dot, x, y, 12, 12, 0, Gold);
            Piece(sparkle, x, y, 9 + 2 * pulse, 9 + 2 * pulse, a * 180 / MathF.PI, White);
        }
    }

    /// <summary>Light bursts from the anvil: a turning fan of rays, a ring running out, a star above.</summary>
    private void HoningSuccess(float t)
    {
        Piece(glow, 50, 48, 98, 98, 0, Gold.WithA(0.25f + 0.35f * t));
        float len = 14 + 30 * MathF.Min(1, t * 1.6f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI * 2 / 12 + t * 0.6f;
            float w = i % 2 == 0 ? 0.16f : 0.09f;
            Ray(50, 48, a, len, 2 * len * MathF.Tan(w), Gold.WithA(0.55f));
        }
        float radius = 10 + 36 * t;
        Ring(50, 48, radius, Gold.WithA(1 - t * 0.8f));
        Anvil(anvilGold);
        float s = 10 + 8 * MathF.Sin(MathF.Min(1, t * 1.3f) * MathF.PI / 2);
        Piece(glow, 50, 36, s * 2 + 12, s * 2 + 12, 0, Gold);
        Piece(sparkle, 50, 36, s * 2, s * 2, 0, White);
    }

    /// <summary>A cold anvil: the piece's chips fly off and fall, and the cracks fade.</summary>
    private void HoningFail(float t)
    {
        Piece(glow, 50, 48, 98, 98, 0, Rgba.Hex(0x6080a0, 0.25f));
        Anvil(anvilCool);
        debris ??= Debris();
        foreach (var (a, speed, size) in debris)
        {
            float x = 50 + MathF.Cos(a) * speed * t, y = 38 + MathF.Sin(a) * speed * t + 20 * t * t;
            Piece(shard, x, y, size * 2, size * 2, (a + t * 3) * 180 / MathF.PI, Rgba.Hex(0x9aa6b8).WithA(1 - t * 0.6f));
        }
        Piece(crack, 48, 34, 12, 28, 0, Rgba.Hex(0xc8d0dc).WithA(1 - t));
    }

    /// <summary>The anvil waits under a hammer that rises and falls, over the words asking for the result.</summary>
    private void HoningPrompt(float p, string text, float scale)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(p * MathF.PI * 2);
        Piece(glow, 50, 46, 88, 88, 0, Amber.WithA(0.18f + 0.2f * pulse));
        Anvil(anvilAmber);
        float lift = 8 * pulse;
        Piece(hammer, 60, 31 - lift, 40, 42, 0, White);
        Piece(glow, 50, 55, 18, 18, 0, Gold.WithA(0.4f + 0.5f * pulse));
        Words(text, scale);
    }

    /// <summary>The prompt's words along the foot of the box, in the picture's own gold with a shadow.</summary>
    private void Words(string text, float scale)
    {
        float k = box.H / 100f;
        float size = 5.2f * k, width = 96 * box.W / 100f;
        var m = font.Measure(text, size);
        if (m.X > width)
        {
            size *= width / m.X;
            m = font.Measure(text, size);
        }
        var at = new Vector2(box.X + (box.W - m.X) / 2, box.Y + 88 * k + (10 * k - m.Y) / 2);
        float lift = 2f / scale;
        font.Draw(text, at + new Vector2(lift, lift), size, Straight(new Rgba(0, 0, 0, 0.63f)));
        font.Draw(text, at, size, Straight(Gold));
    }

    private void Anvil(Texture2D anvil) => Piece(anvil, 56, 67, 80, 42, 0, White);

    private static (float, float, float)[] Debris()
    {
        var rnd = new ArtBook.Seeded(77);
        var list = new (float, float, float)[10];
        for (int i = 0; i < list.Length; i++)
        {
            float a = rnd.Range(0, MathF.PI * 2), speed = rnd.Range(16, 36);
            list[i] = (a, speed, rnd.Range(2.5f, 5));
        }
        return list;
    }

    // ---- placing pieces ---------------------------------------------------------------------------

    /// <summary>A piece centred at (x, y) of the design box, w x h design units, turned by degrees, in a colour.</summary>
    private void Piece(Texture2D t, float x, float y, float w, float h, float degrees, Rgba c)
    {
        float kx = box.W / 100f, ky = box.H / 100f;
        var dst = new Rectangle(box.X + x * kx, box.Y + y * ky, w * kx, h * ky);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dst, new Vector2(dst.Width / 2, dst.Height / 2), degrees, Tinted(c));
    }

    // The ring's picture has its circle at 48 of 100.
    private void Ring(float x, float y, float radius, Rgba c) => Piece(ring, x, y, radius / 0.48f, radius / 0.48f, 0, c);

    /// <summary>A ray from (x, y) in direction <paramref name="angle"/>, <paramref name="length"/> long and <paramref name="width"/> wide at its end.</summary>
    private void Ray(float x, float y, float angle, float length, float width, Rgba c)
    {
        float kx = box.W / 100f, ky = box.H / 100f;
        var dst = new Rectangle(box.X + x * kx, box.Y + y * ky, width * kx, length * ky);
        // The ray's picture points up from its foot at the middle of its lower edge.
        Raylib.DrawTexturePro(ray, new Rectangle(0, 0, ray.Width, ray.Height), dst, new Vector2(dst.Width / 2, dst.Height), angle * 180 / MathF.PI + 90, Tinted(c));
    }

    private Color Tinted(Rgba c)
    {
        float a = c.A * tint.W;
        return new Color((byte)Math.Clamp(c.R * c.A * tint.X * 255, 0, 255), (byte)Math.Clamp(c.G * c.A * tint.Y * 255, 0, 255),
            (byte)Math.Clamp(c.B * c.A * tint.Z * 255, 0, 255), (byte)Math.Clamp(a * 255, 0, 255));
    }

    /// <summary>A colour for the font, which premultiplies itself: straight, with the box's opacity.</summary>
    private Color Straight(Rgba c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)Math.Clamp(c.A * tint.W * 255, 0, 255));

    // ---- the pieces, painted once -------------------------------------------------------------------

    private void Paint()
    {
        painted = true;
        glow = Make(128, 128, 100, 100, c => c.Fill(Circle(50, 50, 50), Brush.Radial(50, 50, 50, White, White.WithA(0))));
        rim = Make(256, 256, 100, 100, c => c.Fill(Circle(50, 50, 50), Brush.Radial(50, 50, 50, White.WithA(0), White)));
        ring = Make(512, 512, 100, 100, c => c.Stroke(Circle(50, 50, 48), White, 2.8f));
        softRing = Make(256, 256, 100, 100, c => c.Glow(Circle(50, 50, 44).Outline(2), White, 4));
        ray = Make(64, 128, 100, 100, c => c.Fill(Polygon((50, 100), (0, 0), (100, 0)), White));
        sparkle = Make(128, 128, 100, 100, c => c.Fill(Star(50, 50, 48, 4, 0.38f), White));
        dot = Make(64, 64, 100, 100, c =>
        {
            c.Fill(Circle(50, 50, 48), Brush.Radial(50, 50, 48, White.WithA(0.9f), White.WithA(0)));
            c.Fill(Circle(50, 50, 16), White);
        });
        shard = Make(64, 64, 100, 100, c => c.Fill(Star(50, 50, 48, 3, 1f), White));
        // The cracks, as two strokes in a box 12 x 28 centred at (48, 34).
        crack = Make(64, 128, 12, 28, c =>
        {
            c.Fill(Capsule(2, 2, 10, 14, 2f), White);
            c.Fill(Capsule(10, 14, 4, 26, 2f), White);
        });
        // The hammer in a box 40 x 42 whose centre rests at (60, 31).
        hammer = Make(256, 272, 40, 42, c =>
        {
            c.Fill(Capsule(18, 12, 34, 36, 4), Rgba.Hex(0x6b4a2a));
            c.Fill(RoundRect(4, 4, 24, 13, 3), Brush.Linear(0, 4, Rgba.Hex(0xb8c0cc), 0, 17, Rgba.Hex(0x5a6270)));
        });
        anvilGold = MakeAnvil(Gold);
        anvilAmber = MakeAnvil(Amber);
        anvilCool = MakeAnvil(Cool);
    }

    /// <summary>The anvil in a box 80 x 42 whose centre stands at (56, 67): from (16, 46) to (96, 88).</summary>
    private Texture2D MakeAnvil(Rgba tintedBy) => Make(512, 270, 80, 42, c =>
    {
        const float dx = -16, dy = -46;
        var steel = Brush.Linear(0, 55 + dy, Rgba.Hex(0x8892a4).Mix(tintedBy, 0.15f), 0, 85 + dy, Rgba.Hex(0x2c313c));
        c.Fill(Polygon((20 + dx, 56 + dy), (80 + dx, 56 + dy), (86 + dx, 50 + dy), (92 + dx, 52 + dy), (80 + dx, 66 + dy), (64 + dx, 66 + dy),
            (60 + dx, 76 + dy), (70 + dx, 84 + dy), (30 + dx, 84 + dy), (40 + dx, 76 + dy), (36 + dx, 66 + dy), (24 + dx, 66 + dy)), steel);
        c.Fill(Rect(20 + dx, 56 + dy, 66, 2.5f), new Rgba(1, 1, 1, 0.35f));
    });

    private unsafe Texture2D Make(int w, int h, float designW, float designH, Action<PaintCanvas> paint)
    {
        var canvas = new PaintCanvas(w, h, designW, designH);
        paint(canvas);
        var bytes = canvas.ToPremultipliedBytes();
        canvas.Release();
        Texture2D tex;
        fixed (byte* px = bytes)
            tex = Raylib.LoadTextureFromImage(new Image { Data = px, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        made.Add(tex);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in made) Raylib.UnloadTexture(t);
        made.Clear();
        painted = false;
    }
}
