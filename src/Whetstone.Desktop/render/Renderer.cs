using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Ui;
using Color = Raylib_cs.Color;
using Image = Whetstone.Platform.Image;
using Rect = Whetstone.Platform.Rect;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Draws the scene at the window's own size into a layer kept from frame to frame: shown objects in scene
/// order, parents before children, clipped to scrolling viewports. Only where the scene marked a change
/// is drawn again; the layer is then shown in the window as it is.
/// </summary>
internal sealed partial class Renderer : IDisposable
{
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;
    private static readonly Sprite Knob = new(ArtBook.SliderKnob, 0);

    private readonly Scene scene;
    private readonly WindowPlatform platform;
    private readonly Typefaces faces;
    private readonly PictureCache pictures;
    private readonly InputRouter input;
    private readonly Stack<Rect> clips = new();
    private readonly List<SceneObject> changed = new();
    private readonly DirtyArea dirty = new();
    private readonly SceneDamage damage;
    private RenderTexture2D layer;
    private bool hasLayer;
    private bool wholeNext;
    // The first picture is drawn straight into the window when it is shown: making the layer and copying
    // it into the window can wait a frame, and the player sees the game that much sooner.
    private bool firstPicture = true;
    private bool drawAtPresent;
    private CanvasMapping map;
    private Button? lastHover, lastPressed;
    private SceneObject? lastFocus;
    // What wears the focus ring, worked out again only when the scene changed.
    private readonly FocusRing? ring;
    private SceneObject? focus;
    private long focusSeen = -1;
    // The dirty rectangle being drawn, in canvas pixels.
    private Rect drawing;

    public Renderer(Scene scene, WindowPlatform platform, Typefaces faces, PictureCache pictures, InputRouter input)
    {
        this.scene = scene;
        this.platform = platform;
        this.faces = faces;
        this.pictures = pictures;
        this.input = input;
        damage = new SceneDamage(scene);
        motion = MotionSettings.Of(scene);
        buttonEase = ButtonEase.Of(scene);
        ring = FocusRing.Of(scene);
    }

    /// <summary>Frames that drew the whole picture, frames that drew part of it, and frames with nothing to draw.</summary>
    public long Drawn { get; private set; }
    public long DrawnInPart { get; private set; }
    public long Reused { get; private set; }

    /// <summary>Canvas pixels drawn again, over all frames; a measure of the drawing work.</summary>
    public double PixelsDrawn { get; private set; }

    /// <summary>
    /// Brings the layer up to date with the scene as <paramref name="mapping"/> places it in the window.
    /// Returns whether anything was drawn, so whether the window shows a new picture.
    /// </summary>
    public bool Update(CanvasMapping mapping)
    {
        changed.Clear();
        scene.TakeChanges(changed);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A minimised window has nothing to draw into; it is drawn whole when it comes back.
        if (w <= 0 || h <= 0 || mapping.Width <= 0 || mapping.Height <= 0)
        {
            wholeNext = true;
            return false;
        }

        dirty.Clear();
        if (firstPicture)
        {
            firstPicture = false;
            map = mapping;
            dirty.All();
            lastHover = input.Hover;
            lastPressed = input.Pressed;
            lastFocus = Focus();
            drawAtPresent = true;
            // The layer is made and drawn whole the next time anything is drawn.
            wholeNext = true;
            return true;
        }
        if (wholeNext || !hasLayer || layer.Texture.Width != w || layer.Texture.Height != h || mapping != map)
        {
            wholeNext = false;
            if (hasLayer) Raylib.UnloadRenderTexture(layer);
            layer = LoadLayer(w, h);
            hasLayer = true;
            map = mapping;
            dirty.All();
        }
        else CollectChanges();
        lastHover = input.Hover;
        lastPressed = input.Pressed;
        lastFocus = Focus();

        if (dirty.IsEmpty)
        {
            Reused++;
            return false;
        }
        Draw(intoLayer: true);
        return true;
    }

    /// <summary>
    /// A colour target with no depth buffer: the picture is drawn in order and never depth-tested, and a
    /// depth buffer the size of the window would cost as much memory as the picture and be cleared with it.
    /// </summary>
    private static RenderTexture2D LoadLayer(int w, int h)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return Raylib.LoadRenderTexture(w, h);
        Rlgl.EnableFramebuffer(target.Id);
        unsafe { target.Texture.Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1); }
        target.Texture.Width = w;
        target.Texture.Height = h;
        target.Texture.Format = PixelFormat.UncompressedR8G8B8A8;
        target.Texture.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>The layer into the window, as it is (the first picture: the scene itself); bars around the canvas are part of it.</summary>
    public void Present()
    {
        if (drawAtPresent)
        {
            drawAtPresent = false;
            Draw(intoLayer: false);
            return;
        }
        if (!hasLayer) return;
        // Copy the layer as it is: its alpha is a by-product of blending and must not show through.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var src = new Rectangle(0, 0, layer.Texture.Width, -layer.Texture.Height);
        Raylib.DrawTextureRec(layer.Texture, src, Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>The old and new places of everything the scene marked, and of buttons whose state or focus changed.</summary>
    private void CollectChanges()
    {
        damage.Collect(changed, dirty);
        var focused = Focus();
        if (input.Hover != lastHover || input.Pressed != lastPressed || focused != lastFocus)
        {
            foreach (var b in new[] { lastHover, lastPressed, input.Hover, input.Pressed })
            {
                if (b != null && !b.IsDestroyed) dirty.Add(SceneDamage.Inflate(b.Owner.VisibleRect, HoverRingReach));
            }
            foreach (var o in new[] { lastFocus, focused })
            {
                if (o != null && !o.IsDestroyed) dirty.Add(SceneDamage.Inflate(o.VisibleRect, HoverRingReach));
            }
        }
    }

    /// <summary>What the keys' focus rests on while its ring shows: it wears the focus ring.</summary>
    internal SceneObject? Focus()
    {
        if (scene.ChangeCount != focusSeen)
        {
            focusSeen = scene.ChangeCount;
            focus = ring?.Ringed;
        }
        return focus;
    }

    /// <summary>What <see cref="dirty"/> covers, into the layer or straight into the window.</summary>
    private void Draw(bool intoLayer)
    {
        if (dirty.Everything)
        {
            Drawn++;
            damage.RecordAll();
        }
        else DrawnInPart++;

        if (intoLayer) Raylib.BeginTextureMode(layer);
        if (dirty.Everything) Raylib.ClearBackground(ToColor(platform.ClearColor));
        foreach (var r in dirty.Rects)
        {
            PixelsDrawn += r.W * r.H;
            drawing = r;
            var px = ToWindowPixels(r);
            clips.Clear();
            clips.Push(px);
            ApplyClip(px);
            // Where the canvas is drawn again it starts black, as the canvas does.
            Raylib.ClearBackground(Color.Black);
            Rlgl.PushMatrix();
            Rlgl.Translatef(map.X, map.Y, 0);
            Rlgl.Scalef(map.Scale, map.Scale, 1);
            // Every colour is premultiplied, pictures, shapes and text alike: one blend mode for the whole
            // picture, so the driver draws it in as few batches as the textures allow.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawObject(scene.Root);
            Raylib.EndBlendMode();
            Rlgl.PopMatrix();
            Raylib.EndScissorMode();
        }
        if (intoLayer) Raylib.EndTextureMode();
    }

    /// <summary>A canvas rectangle as the whole window pixels that cover it, and <paramref name="margin"/> more around.</summary>
    private Rect ToWindowPixels(Rect r, float margin = 1)
    {
        float x0 = MathF.Floor(map.X + r.X * map.Scale) - margin, y0 = MathF.Floor(map.Y + r.Y * map.Scale) - margin;
        float x1 = MathF.Ceiling(map.X + (r.X + r.W) * map.Scale) + margin, y1 = MathF.Ceiling(map.Y + (r.Y + r.H) * map.Scale) + margin;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }


    /// <summary>An object and its subtree, <paramref name="dy"/> lower than the scene puts them (inside a pressed button).</summary>
    private void DrawObject(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        // Nothing of this subtree lies where the picture is drawn again.
        if (damage.Misses(o, drawing)) return;
        var rect = o.WorldRect;
        if (!BeginLook(o, rect, out var outer)) return;
        var button = o.Get<Button>();
        var state = StateOf(button);
        var img = o.Get<Image>();
        bool kit = img != null && DrawnColors.IsButtonPicture(img);
        if (img != null) DrawImage(img, rect, ShownColor(o, img, state));
        if (kit) DrawEdge(ButtonLook.Edge(button!.Variant, state), rect, img!.Color.A);
        if (img != null && outer.Flash > 0f) DrawFlash(img, rect, outer.Flash);
        var slider = o.Get<Slider>();
        if (slider != null) DrawSlider(slider, rect);
        var label = o.Get<TextLabel>();
        if (label != null) DrawLabel(label, rect);

        int children = o.Children.Count;
        if (children > 0)
        {
            bool clip = o.ClipChildren;
            if (clip) PushClip(ToWindowPixels(rect, 0));
            for (int i = 0; i < children; i++) DrawObject(o.Children[i]);
            if (clip) PopClip();
        }
        // Buttons and list entries wear the hover ring; a picture that is itself the target (the boss) wears none.
        if (button != null && img?.Sprite?.Set is Pictures.Button or Pictures.Tier)
        {
            if (HoverRingOf(o) is > 0f and var hoverRing) DrawRing(rect, 0f, ButtonLook.HoverRingWidth, Palette.HoverRing.WithAlpha(0.85f * hoverRing));
        }
        // The focus ring goes on whatever the keys reached, the boss and the things a player may ask about too.
        // A dark band in the gap keeps the ring apart from a frame of its own colour (a gold tier, a gold button).
        if (o == Focus())
        {
            DrawRing(rect, 0.5f, ButtonLook.FocusRingGap, Palette.Ground);
            DrawRing(rect, ButtonLook.FocusRingGap, ButtonLook.FocusRingWidth, Palette.FocusRing);
        }
        EndLook(outer);
    }

    // How far outside its button a ring or a press may draw.
    internal const float HoverRingReach = ButtonLook.Reach;

    /// <summary>A ring <paramref name="gap"/> outside a button's shape, <paramref name="width"/> wide, following its corners.</summary>
    private void DrawRing(Rect r, float gap, float width, Whetstone.Platform.Color color)
    {
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.W + 2 * gap, r.H + 2 * gap);
        float radius = Spacing.ControlRadius + gap;
        float round = MathF.Min(1f, 2 * radius / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 12, width, Premultiply(color));
    }

    private static readonly Sprite ButtonEdge = new(Pictures.Button, 1);

    /// <summary>A secondary or quiet button's edge, inside its shape.</summary>
    private void DrawEdge(Whetstone.Platform.Color edge, Rect r, float opacity) =>
        DrawPicture(ButtonEdge, FillMethod.None, 1f, r, edge.WithAlpha(edge.A * opacity));

    /// <summary>What a button shows: disabled when the rules say so, else pressed or hovered by the pointer.</summary>
    internal ButtonState StateOf(Button? b)
    {
        if (b == null) return ButtonState.Normal;
        if (!b.Interactable || LooksDisabled.On(b.Owner)) return ButtonState.Disabled;
        if (input.Pressed == b) return ButtonState.Pressed;
        if (input.Hover == b) return ButtonState.Hover;
        return ButtonState.Normal;
    }

    private void DrawImage(Image img, Rect r, Whetstone.Platform.Color color) => DrawPicture(img.Sprite, img.FillMethod, img.FillAmount, r, color, img.Owner);

    private void DrawPicture(Sprite? sprite, FillMethod method, float fillAmount, Rect r, Whetstone.Platform.Color color, SceneObject? owner = null)
    {
        if (color.A * opacity <= 0.002f || r.W <= 0 || r.H <= 0) return;
        float fill = Math.Clamp(fillAmount, 0, 1);
        if (method != FillMethod.None && fill <= 0) return;
        // An image the game has not given a picture yet shows nothing, rather than a blank box.
        if (sprite == null) return;
        var info = ArtBook.Describe(sprite);

        if (info.Kind == PictureKind.Solid)
        {
            Raylib.DrawRectangleRec(Filled(r, method == FillMethod.Radial ? FillMethod.Horizontal : method, fill), Premultiply(color));
            return;
        }

        var tinted = Premultiply(color);
        if (info.Kind == PictureKind.NinePatch)
        {
            var tex = pictures.Patch(sprite, info);
            var d = Filled(r, method == FillMethod.Radial ? FillMethod.Horizontal : method, fill);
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

        if (owner != null && DrawAnimated(owner, sprite, r, tinted)) return;
        r = FramedPicture(sprite, info, r);
        // Painted near the size it takes in the window, not on the canvas.
        var t = pictures.Painted(sprite, info, r.W * map.Scale, r.H * map.Scale);
        switch (method)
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
        const int steps = 48;
        int n = Math.Max(1, (int)MathF.Ceiling(steps * fill));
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
        if (t > 0)
        {
            var tex = pictures.Patch(bar, info);
            var patch = new NPatchInfo { Source = new Rectangle(0, 0, tex.Width, tex.Height), Left = info.Border, Top = info.Border, Right = info.Border, Bottom = info.Border };
            float w = MathF.Max(r.H, r.W * t);
            Raylib.DrawTextureNPatch(tex, patch, new Rectangle(r.X, r.Y, w, r.H), Vector2.Zero, 0, Premultiply(Palette.Primary));
        }
        float knob = KnobSide(r.H);
        var kt = pictures.Painted(Knob, ArtBook.Describe(Knob), knob * map.Scale, knob * map.Scale);
        var c = Premultiply(s.Interactable ? Whetstone.Platform.Color.White : Whetstone.Platform.Color.Grey);
        Raylib.DrawTexturePro(kt, new Rectangle(0, 0, kt.Width, kt.Height),
            new Rectangle(r.X + r.W * t - knob / 2, r.CenterY - knob / 2, knob, knob), Vector2.Zero, 0, c);
    }

    private void DrawLabel(TextLabel label, Rect r)
    {
        string text = label.Owner.Get<Look>()?.Text ?? label.Text;
        if (string.IsNullOrEmpty(text) || label.Color.A * opacity <= 0.002f) return;
        var font = faces.For(label.Weight);
        var (size, line) = TextFit.Place(font, label, r);
        // Text starts on a whole window pixel, so it stays as sharp as the font allows.
        var at = new Vector2(MathF.Round(map.X + line.X * map.Scale) - map.X, MathF.Round(map.Y + line.Y * map.Scale) - map.Y) / map.Scale;
        var color = DrawnColors.Text(label);
        if (label.Outline)
        {
            // The edge all round, so the letters read on any picture behind them.
            var edge = ToColor(Palette.Outline.WithAlpha(label.Color.A));
            float w = OutlineWidth(size);
            for (int i = 0; i < OutlineSteps.Length; i++) font.Draw(text, at + OutlineSteps[i] * w, size, edge);
        }
        // Dark ink on a light fill needs no shadow: it would only blur its edge.
        else if (Contrast.Luminance(color) > 0.2)
        {
            var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(110 * label.Color.A * opacity));
            float lift = MathF.Max(1f, size / 22f);
            font.Draw(text, at + new Vector2(lift, lift), size, shadow);
        }
        font.Draw(text, at, size, ToColor(color));
    }

    private static readonly Vector2[] OutlineSteps =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    /// <summary>How wide a text's dark edge is, in canvas pixels.</summary>
    internal static float OutlineWidth(float size) => MathF.Max(2f, size / 16f);

    /// <summary>The scene as this renderer last placed it in the window, with the states and focus it drew.</summary>
    public DumpedScene Dump() => SceneDump.Of(scene, map, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), StateOf, Focus(), faces);

    /// <summary>A clip in window pixels, inside the one in force.</summary>
    private void PushClip(Rect r)
    {
        var clip = clips.Peek().Intersect(r);
        clips.Push(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        clips.Pop();
        ApplyClip(clips.Peek());
    }
    private static void ApplyClip(Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.W), y1 = (int)MathF.Ceiling(r.Y + r.H);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Both take the opacity of the looks the object is drawn under.
    private Color ToColor(Whetstone.Platform.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A * opacity, 0, 1) * 255));

    private Color Premultiply(Whetstone.Platform.Color c)
    {
        float a = Math.Clamp(c.A * opacity, 0, 1);
        return new((byte)(Math.Clamp(c.R, 0, 1) * a * 255), (byte)(Math.Clamp(c.G, 0, 1) * a * 255), (byte)(Math.Clamp(c.B, 0, 1) * a * 255), (byte)(a * 255));
    }

    public void Dispose()
    {
        DisposeLooks();
        if (hasLayer) Raylib.UnloadRenderTexture(layer);
        hasLayer = false;
    }
}
