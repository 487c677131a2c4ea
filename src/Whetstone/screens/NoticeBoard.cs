using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// A short message over everything, in the current language, that goes away after a few seconds.
/// It belongs to the shell, not to any rule: showing one writes nothing and draws nothing at random.
/// </summary>
public sealed class NoticeBoard : Component, IMoving
{
    public const float DefaultSeconds = 4f;

    private Phrase? phrase;
    private object[] args = [];
    private TextLabel? label;
    private Image? frame;

    /// <summary>Seconds the current notice stays on screen; 0 when none is shown.</summary>
    public float SecondsLeft { get; private set; }

    public bool IsShowing => SecondsLeft > 0f;

    public bool IsMoving => IsShowing;

    /// <summary>The phrase shown now, or null.</summary>
    public Phrase? Current => IsShowing ? phrase : null;

    /// <summary>The scene's notice board, or null in a scene without one.</summary>
    public static NoticeBoard? Of(Scene scene) => scene.FindFirst<NoticeBoard>();

    public void Show(Phrase text, params object[] values) => ShowFor(DefaultSeconds, text, values);

    public void ShowFor(float seconds, Phrase text, params object[] values)
    {
        phrase = text;
        args = values;
        SecondsLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : DefaultSeconds;
        Owner.Show();
        Refresh();
    }

    public void Clear()
    {
        SecondsLeft = 0f;
        phrase = null;
        Owner.Hide();
    }

    public override void Update()
    {
        if (!IsShowing) return;
        SecondsLeft -= Engine.FrameTime;
        if (SecondsLeft <= 0f) Clear();
    }

    // A phrase given as a value speaks the current language too.
    private static object[] Localised(object[] values, int language)
    {
        var result = new object[values.Length];
        for (int i = 0; i < values.Length; i++) result[i] = values[i] is Phrase p ? p.In(language) : values[i];
        return result;
    }

    public override void Refresh()
    {
        if (phrase == null) return;
        label ??= Owner.GetChild(0).Require<TextLabel>();
        frame ??= Owner.GetChild(1).Get<Image>();
        int language = GameManager.Instance?.language ?? LanguageCodes.English;
        label.Text = args.Length == 0 ? phrase.In(language) : phrase.In(language, Localised(args, language));
        // The last second fades out.
        float a = Math.Clamp(SecondsLeft, 0f, 1f);
        label.Color = new Color(1f, 0.93f, 0.78f, a);
        var bg = Owner.Get<Image>();
        if (bg != null) bg.Color = new Color(0.17f, 0.11f, 0.05f, 0.95f * a);
        if (frame != null) frame.Color = new Color(0.95f, 0.70f, 0.29f, a);
    }
}
