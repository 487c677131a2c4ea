using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Platform;
using Whetstone.Ui;
using Color = Raylib_cs.Color;
using Image = Whetstone.Platform.Image;
using Rect = Whetstone.Platform.Rect;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// What the renderer draws of the looks: an object and its subtree faded, scaled about a pivot, moved,
/// flashed white; buttons easing into their hover and press; labels with an outline; framed and animated pictures.
/// </summary>
internal sealed partial class Renderer
{
    // A button held down sits this much lower, canvas pixels.

    private readonly MotionSettings? motion;
    private readonly ButtonEase? buttonEase;
    private readonly FlashShader flashShader = new();
    private readonly FigureFrame figures = new();
    private MotionArt? motionArt;
    // The opacity of the looks the object being drawn is under, and where they place it: canvas point p is
    // drawn at p * scale + shift.
    private float opacity = 1f;
    private Vector2 placeScale = Vector2.One, placeShift = Vector2.Zero;

    /// <summary>What a look changed, to be put back once its subtree is drawn.</summary>
    private readonly record struct LookState(float Opacity, bool Pushed, float Flash, Vector2 Scale, Vector2 Shift);

    private bool Reduced => motion?.Reduced ?? false;

    /// <summary>Puts the object's look in force; false when it leaves nothing of the subtree to see.</summary>
    private bool BeginLook(SceneObject o, Rect rect, out LookState outer)
    {
        var look = o.Get<Look>();
        float press = PressOffset(o);
        outer = new LookState(opacity, false, look?.Flash ?? 0f, placeScale, placeShift);
        if (look == null && press == 0f) return true;
        if (look != null)
        {
            opacity *= look.Alpha;
            if (opacity <= 0.002f)
            {
                opacity = outer.Opacity;
                return false;
            }
        }
        bool moves = look is { Moves: true };
        if (!moves && press == 0f) return true;
        Rlgl.PushMatrix();
        outer = outer with { Pushed = true };
        if (moves)
        {
            float px = rect.X + rect.W * look!.PivotX, py = rect.Y + rect.H * look.PivotY;
            Rlgl.Translatef(px + look.OffsetX, py + look.OffsetY, 0);
            Rlgl.Scalef(look.ScaleX, look.ScaleY, 1);
            Rlgl.Translatef(-px, -py, 0);
            // p -> (p - pivot) * s + pivot + offset, under what was already in force.
            var s = new Vector2(look.ScaleX, look.ScaleY);
            placeShift += placeScale * (new Vector2(px + look.OffsetX, py + look.OffsetY) - s * new Vector2(px, py));
            placeScale *= s;
        }
        if (press != 0f)
        {
            Rlgl.Translatef(0, press, 0);
            placeShift += placeScale * new Vector2(0, press);
        }
        return true;
    }

    private void EndLook(LookState outer)
    {
        if (outer.Pushed) Rlgl.PopMatrix();
        opacity = outer.Opacity;
        placeScale = outer.Scale;
        placeShift = outer.Shift;
    }

    /// <summary>How far a button with a button's picture sits lower while it is pressed; nothing with reduced motion.</summary>
    private float PressOffset(SceneObject o)
    {
        if (Reduced || o.Get<Button>() is not { } b || o.Get<Image>()?.Sprite?.Set != Pictures.Button) return 0f;
        return ButtonLook.PressDepth * PressOf(b);
    }

    private float HoverOf(Button b) => buttonEase?.HoverOf(b) ?? (input.Hover == b ? 1f : 0f);

    private float PressOf(Button b) => buttonEase?.PressOf(b) ?? (input.Pressed == b ? 1f : 0f);

    /// <summary>How much of the hover ring an object wears: as far as its button is into its hover.</summary>
    private float HoverRingOf(SceneObject o) =>
        o.Get<Button>() is { Interactable: true } b ? HoverOf(b) * (1f - PressOf(b)) : 0f;

    /// <summary>
    /// The colour a picture is drawn in: the kit's fill for its button's state, part of the way into its hover
    /// and its press as the pointer eases them.
    /// </summary>
    private Whetstone.Platform.Color ShownColor(SceneObject o, Image img, ButtonState state)
    {
        if (o.Get<Button>() is not { } b || state == ButtonState.Disabled) return DrawnColors.Fill(img, state);
        var hovered = Mix(DrawnColors.Fill(img, ButtonState.Normal), DrawnColors.Fill(img, ButtonState.Hover), HoverOf(b));
        return Mix(hovered, DrawnColors.Fill(img, ButtonState.Pressed), PressOf(b));
    }

    private static Whetstone.Platform.Color Mix(Whetstone.Platform.Color a, Whetstone.Platform.Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);

    /// <summary>The picture drawn again over itself in white, <paramref name="amount"/> of the way.</summary>
    private void DrawFlash(Image img, Rect r, float amount)
    {
        if (img.Sprite is not { } sprite) return;
        var info = ArtBook.Describe(sprite);
        if (info.Kind != PictureKind.Painted) return;
        r = FramedPicture(sprite, info, r);
        var t = pictures.Painted(sprite, info, r.W * map.Scale, r.H * map.Scale);
        float a = Math.Clamp(amount * opacity * img.Color.A, 0, 1);
        var white = new Color((byte)(a * 255), (byte)(a * 255), (byte)(a * 255), (byte)(a * 255));
        var src = new Rectangle(0, 0, t.Width, t.Height);
        var dst = new Rectangle(r.X, r.Y, r.W, r.H);
        if (flashShader.Begin())
        {
            Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0, white);
            flashShader.End();
        }
        else
        {
            // Without the shader: the picture added to itself, which brightens it if not to white.
            Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0, new Color(white.R, white.G, white.B, (byte)0));
        }
    }

    /// <summary>Where a picture is drawn inside its object: a boss so that its figure fills the object, feet on its bottom edge.</summary>
    private Rect FramedPicture(Sprite sprite, PictureInfo info, Rect r) =>
        sprite.Set == Pictures.Boss ? figures.Fit(sprite, info, r) : r;

    /// <summary>An animated picture drawn at the continuous position its clock gives; false for a still one.</summary>
    private bool DrawAnimated(SceneObject owner, Sprite sprite, Rect r, Color tint)
    {
        if (owner.Get<AnimationClock>()?.Position is not { } at) return false;
        motionArt ??= new MotionArt(faces.For(FontWeight.Regular));
        // Its sparks may fly past its edges, as they would off a picture's: cut at them, where the looks place them.
        var placed = new Rect(r.X * placeScale.X + placeShift.X, r.Y * placeScale.Y + placeShift.Y, r.W * placeScale.X, r.H * placeScale.Y);
        PushClip(ToWindowPixels(placed, 0));
        bool drawn = motionArt.Draw(sprite, at, r, tint, map.Scale);
        PopClip();
        return drawn;
    }

    private void DisposeLooks()
    {
        flashShader.Dispose();
        motionArt?.Dispose();
        motionArt = null;
    }
}
