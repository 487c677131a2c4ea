using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Color = Raylib_cs.Color;
using Image = Whetstone.Platform.Image;
using Rect = Whetstone.Platform.Rect;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Draws the scene onto the 1920x1080 canvas: shown objects in scene order, parents before children,
/// clipped to scrolling viewports; then the canvas into its viewport of the window.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private const int GlOne = 1, GlZero = 0, GlOneMinusSrcAlpha = 0x0303, GlSrcAlpha = 0x0302, GlFuncAdd = 0x8006;
    private static readonly Sprite Knob = new(ArtBook.SliderKnob, 0);

    private readonly Scene scene;
    private readonly WindowPlatform platform;
    private readonly FontSet font;
    private readonly PictureCache pictures;
    private readonly InputRouter input;
    private readonly Stack<Rect> clips = new();
    private bool premultiplied;

    public Renderer(Scene scene, WindowPlatform platform, FontSet font, PictureCache pictures, InputRouter input)
    {
        this.scene = scene;
        this.platform = platform;
        this.font = font;
        this.pictures = pictures;
        this.input = input;
        Canvas = Raylib.LoadRenderTexture((int)Scene.CanvasWidth, (int)Scene.CanvasHeight);
        Raylib.SetTextureFilter(Canvas.Texture, TextureFilter.Bilinear);
    }

    public RenderTexture2D Canvas { get; }

    /// <summary>A notice shown over everything for a while, e.g. that a damaged save was moved aside.</summary>
    public string? Notice { get; set; }

    /// <summary>The same notice in Korean, shown while the game speaks Korean.</summary>
    public string? NoticeKorean { get; set; }
    public float NoticeSeconds { get; set; }

    /// <summary>Canvases drawn, and frames that showed the previous canvas again because nothing had changed.</summary>
    public long Drawn { get; private set; }
    public long Reused { get; private set; }

    private readonly List<SceneObject> changed = new();
    private Button? lastHover, lastPressed;
    private int lastLanguage = -1;

    public void DrawCanvas(float frameTime)
    {
        // A still screen is not drawn again: the canvas from the last frame is shown as it is.
        changed.Clear();
        scene.TakeChanges(changed);
        bool inputChanged = input.Hover != lastHover || input.Pressed != lastPressed;
        if (Drawn > 0 && changed.Count == 0 && !inputChanged && platform.Language == lastLanguage && NoticeSeconds <= 0)
        {
            Reused++;
            return;
        }
        lastHover = input.Hover;
        lastPressed = input.Pressed;
        lastLanguage = platform.Language;
        Drawn++;
        Raylib.BeginTextureMode(Canvas);
        Raylib.ClearBackground(Color.Black);
        premultiplied = false;
        Raylib.BeginBlendMode(BlendMode.Alpha);
        DrawObject(scene.Root);
        DrawNotice(frameTime);
        SetPremultiplied(false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>The canvas into the viewport of the window; bars around it stay the clear colour.</summary>
    public void Present(CanvasMapping map, Whetstone.Platform.Color clear)
    {
        Raylib.ClearBackground(ToColor(clear));
        // Copy the canvas as it is: its alpha is a by-product of blending and must not show through.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var src = new Rectangle(0, 0, Scene.CanvasWidth, -Scene.CanvasHeight);
        Raylib.DrawTexturePro(Canvas.Texture, src, new Rectangle(map.X, map.Y, map.Width, map.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }

    private void DrawObject(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var rect = o.WorldRect;
        var img = o.Get<Image>();
        if (img != null) DrawImage(img, rect, TintOf(o));
        var slider = o.Get<Slider>();
        if (slider != null) DrawSlider(slider, rect);
        var label = o.Get<TextLabel>();
        if (label != null) DrawLabel(label, rect);

        int children = o.Children.Count;
        if (children > 0)
        {
            bool clip = o.ClipChildren;
            if (clip) PushClip(rect);
            for (int i = 0; i < children; i++) DrawObject(o.Children[i]);
            if (clip) PopClip();
        }
        // Buttons and list entries get the ring; a picture that is itself the target (the boss) only lightens.
        if (img?.Sprite?.Set is Pictures.Button or Pictures.Tier && TintOf(o) == ButtonTint.Hover) DrawHoverRing(rect);
    }

    /// <summary>A light ring around the button under the pointer, so hovering reads at a glance on every colour.</summary>
    private void DrawHoverRing(Rect r)
    {
        SetPremultiplied(false);
        var ring = new Rectangle(r.X - 2, r.Y - 2, r.W + 4, r.H + 4);
        float round = MathF.Min(0.5f, 24f / MathF.Max(1f, MathF.Min(r.W, r.H)));
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 8, 3f, new Color(255, 240, 210, 200));
    }

    /// <summary>How a button's own picture shows its state: hover lighter, pressed darker, disabled dull.</summary>
    private ButtonTint TintOf(SceneObject o)
    {
        var b = o.Get<Button>();
        if (b == null) return ButtonTint.Normal;
        if (!b.Interactable) return ButtonTint.Disabled;
        if (input.Pressed == b) return ButtonTint.Pressed;
        if (input.Hover == b) return ButtonTint.Hover;
        return ButtonTint.Normal;
    }

    private void DrawImage(Image img, Rect r, ButtonTint tint)
    {
        var color = tint.Apply(img.Color);
        if (color.A <= 0.002f || r.W <= 0 || r.H <= 0) return;
        float fill = Math.Clamp(img.FillAmount, 0, 1);
        if (img.FillMethod != FillMethod.None && fill <= 0) return;
        var sprite = img.Sprite;
        // An image the game has not given a picture yet shows nothing, rather than a blank box.
        if (sprite == null) return;
        var info = ArtBook.Describe(sprite);

        if (info.Kind == PictureKind.Solid)
        {
            SetPremultiplied(false);
            Raylib.DrawRectangleRec(Filled(r, img.FillMethod == FillMethod.Radial ? FillMethod.Horizontal : img.FillMethod, fill), ToColor(color));
            return;
        }

        SetPremultiplied(true);
        var tinted = Premultiply(color);
        if (info.Kind == PictureKind.NinePatch)
        {
            var tex = pictures.Patch(sprite, info);
            var method = img.FillMethod == FillMethod.Radial ? FillMethod.Horizontal : img.FillMethod;
            var d = Filled(r, method, fill);
            int border = (int)MathF.Min(info.Border, MathF.Min(d.Width, d.Height) / 2);
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, tex.Width, tex.Height),
                Left = info.Border, Top = info.Border, Right = info.Border, Bottom = info.Border,
                Layout = NPatchLayout.NinePatch,
            };
            if (border < info.Border)
            {
                // Too small for the corners: draw the patch whole, scaled down.
                Raylib.DrawTexturePro(tex, patch.Source, d, Vector2.Zero, 0, tinted);
            }
            else Raylib.DrawTextureNPatch(tex, patch, d, Vector2.Zero, 0, tinted);
            return;
        }

        var t = pictures.Painted(sprite, info, r.W, r.H);
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width * fill, t.Height), new Rectangle(r.X, r.Y, r.W * fill, r.H), Vector2.Zero, 0, tinted);
                break;
            case FillMethod.Vertical:
                Raylib.DrawTexturePro(t, new Rectangle(0, t.Height * (1 - fill), t.Width, t.Height * fill),
                    new Rectangle(r.X, r.Y + r.H * (1 - fill), r.W, r.H * fill), Vector2.Zero, 0, tinted);
                break;
            case FillMethod.Radial when fill < 1:
                DrawRadial(t, r, fill, tinted);
                break;
            default:
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(r.X, r.Y, r.W, r.H), Vector2.Zero, 0, tinted);
                break;
        }
    }

    private static Rectangle Filled(Rect r, FillMethod method, float fill) => method switch
    {
        FillMethod.Horizontal => new Rectangle(r.X, r.Y, r.W * fill, r.H),
        FillMethod.Vertical => new Rectangle(r.X, r.Y + r.H * (1 - fill), r.W, r.H * fill),
        _ => new Rectangle(r.X, r.Y, r.W, r.H),
    };

    /// <summary>A clockwise pie from twelve o'clock covering <paramref name="fill"/> of the picture.</summary>
    private static void DrawRadial(Texture2D t, Rect r, float fill, Color tint)
    {
        const int Steps = 48;
        int n = Math.Max(1, (int)MathF.Ceiling(Steps * fill));
        float cx = r.CenterX, cy = r.CenterY;
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < n; i++)
        {
            float a0 = fill * MathF.Tau * i / n, a1 = fill * MathF.Tau * (i + 1) / n;
            Vertex(cx, cy, r);
            Vertex(Edge(a1, r).X, Edge(a1, r).Y, r);
            Vertex(Edge(a0, r).X, Edge(a0, r).Y, r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        static (float X, float Y) Edge(float a, Rect r)
        {
            // A point on the rectangle's border in direction a, measured clockwise from straight up.
            float dx = MathF.Sin(a), dy = -MathF.Cos(a);
            float k = MathF.Min(r.W / 2 / MathF.Max(1e-4f, MathF.Abs(dx)), r.H / 2 / MathF.Max(1e-4f, MathF.Abs(dy)));
            return (r.CenterX + dx * k, r.CenterY + dy * k);
        }

        static void Vertex(float x, float y, Rect r)
        {
            Rlgl.TexCoord2f((x - r.X) / r.W, (y - r.Y) / r.H);
            Rlgl.Vertex2f(x, y);
        }
    }

    /// <summary>The slider knob is a square half again as tall as its track.</summary>
    internal static float KnobSide(float trackHeight) => trackHeight * 1.5f;

    private void DrawSlider(Slider s, Rect r)
    {
        float span = s.MaxValue - s.MinValue;
        float t = span > 0 ? Math.Clamp((s.Value - s.MinValue) / span, 0, 1) : 0;
        var bar = new Sprite(Pictures.Bar, 0);
        var info = ArtBook.Describe(bar);
        SetPremultiplied(true);
        if (t > 0)
        {
            var tex = pictures.Patch(bar, info);
            var patch = new NPatchInfo { Source = new Rectangle(0, 0, tex.Width, tex.Height), Left = info.Border, Top = info.Border, Right = info.Border, Bottom = info.Border };
            float w = MathF.Max(r.H, r.W * t);
            Raylib.DrawTextureNPatch(tex, patch, new Rectangle(r.X, r.Y, w, r.H), Vector2.Zero, 0, Premultiply(new(0.95f, 0.7f, 0.29f, 1f)));
        }
        float knob = KnobSide(r.H);
        var kt = pictures.Painted(Knob, ArtBook.Describe(Knob), knob, knob);
        var c = s.Interactable ? Color.White : new Color(128, 128, 128, 255);
        Raylib.DrawTexturePro(kt, new Rectangle(0, 0, kt.Width, kt.Height),
            new Rectangle(r.X + r.W * t - knob / 2, r.CenterY - knob / 2, knob, knob), Vector2.Zero, 0, c);
    }

    private void DrawLabel(TextLabel label, Rect r)
    {
        string text = label.Text;
        if (string.IsNullOrEmpty(text) || label.Color.A <= 0.002f) return;
        SetPremultiplied(false);
        float size = TextFit.Size(font, text, label.FontSize, r.W, r.H);
        var m = font.Measure(text, size);
        float x = label.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.W - m.X,
            _ => r.X + (r.W - m.X) / 2,
        };
        float y = r.Y + (r.H - m.Y) / 2;
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(110 * label.Color.A));
        float lift = MathF.Max(1f, size / 22f);
        font.Draw(text, at + new Vector2(lift, lift), size, shadow);
        font.Draw(text, at, size, ToColor(label.Color));
    }

    private void DrawNotice(float frameTime)
    {
        if (Notice == null || NoticeSeconds <= 0) return;
        NoticeSeconds -= frameTime;
        string text = platform.Language == Whetstone.Platform.LanguageCodes.Korean && NoticeKorean != null ? NoticeKorean : Notice;
        float a = Math.Clamp(NoticeSeconds, 0, 1);
        SetPremultiplied(false);
        float size = 30;
        var m = font.Measure(text, size);
        float w = MathF.Min(1800, m.X + 80), h = m.Y + 36;
        var box = new Rectangle((Scene.CanvasWidth - w) / 2, 20, w, h);
        Raylib.DrawRectangleRounded(box, 0.3f, 8, new Color((byte)40, (byte)26, (byte)12, (byte)(235 * a)));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.3f, 8, 3, new Color((byte)242, (byte)178, (byte)74, (byte)(255 * a)));
        if (m.X > w - 40) size *= (w - 40) / m.X;
        m = font.Measure(text, size);
        font.Draw(text, new Vector2(box.X + (w - m.X) / 2, box.Y + (h - m.Y) / 2), size, new Color((byte)255, (byte)236, (byte)200, (byte)(255 * a)));
    }

    private void PushClip(Rect r)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(r) : r;
        clips.Push(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else Raylib.EndScissorMode();
    }

    private static void ApplyClip(Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.W), y1 = (int)MathF.Ceiling(r.Y + r.H);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void SetPremultiplied(bool on)
    {
        if (premultiplied == on) return;
        premultiplied = on;
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(on ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
    }

    private static Color ToColor(Whetstone.Platform.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    private static Color Premultiply(Whetstone.Platform.Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new((byte)(Math.Clamp(c.R, 0, 1) * a * 255), (byte)(Math.Clamp(c.G, 0, 1) * a * 255), (byte)(Math.Clamp(c.B, 0, 1) * a * 255), (byte)(a * 255));
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Canvas);
}
