using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone.Platform;

/// <summary>
/// A stand-in for a rewarded-video SDK, for test builds and tests. Like the real thing it answers later:
/// every report is delivered from <see cref="Tick"/> in a frame after the call that asked for it, never
/// inside that call. A show puts a labelled full-screen test advertisement on top of the scene for a few
/// seconds; it completes when the countdown runs out and counts as skipped when closed early.
/// </summary>
public sealed class TestAdService : IAdService
{
    public const string OverlayName = "testAd";
    public const string CloseButtonName = "testAd/close";

    // Frame times summed in single precision fall a hair short of round numbers; half a second is half a second.
    private const float TimeSlack = 1e-4f;

    private readonly Scene? fixedScene;
    private readonly List<Pending> pending = new();
    private long tickCount;
    private bool initializing;
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private Showing? showing;

    /// <param name="scene">Scene to cover with the advertisement; the current scene when not given.</param>
    public TestAdService(Scene? scene = null) => fixedScene = scene;

    /// <summary>Seconds from a request to its initialisation or load report.</summary>
    public float ReportDelay { get; set; } = 0.5f;

    /// <summary>Seconds an advertisement stays up unless closed.</summary>
    public float ShowSeconds { get; set; } = 5f;

    public bool FailInitialization { get; set; }
    public bool FailLoads { get; set; }
    public bool FailShows { get; set; }

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsShowing => showing != null;

    /// <summary>An advertisement on screen, or a report still to come: frames must keep coming to deliver it.</summary>
    public bool IsBusy => showing != null || pending.Count > 0;
    public float RemainingShowSeconds => showing?.Remaining ?? 0f;
    public bool IsLoaded(string adUnitId) => loaded.Contains(adUnitId);

    /// <summary>Reports still waiting to be delivered.</summary>
    public int PendingReports => pending.Count;

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        GameId = gameId;
        TestMode = testMode;
        if (IsInitialized || initializing) return;
        initializing = true;
        Later(ReportDelay, () =>
        {
            initializing = false;
            if (FailInitialization)
            {
                listener.OnInitializationFailed(AdsInitializationError.InternalError, "test service told to fail initialisation");
                return;
            }
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string adUnitId, IAdsLoadListener listener)
    {
        Later(ReportDelay, () =>
        {
            if (!IsInitialized)
                listener.OnAdLoadFailed(adUnitId, AdsLoadError.InternalError, "not initialised");
            else if (FailLoads)
                listener.OnAdLoadFailed(adUnitId, AdsLoadError.NoFill, "test service told to fail loads");
            else
            {
                loaded.Add(adUnitId);
                listener.OnAdLoaded(adUnitId);
            }
        });
    }

    public void Show(string adUnitId, IAdsShowListener listener)
    {
        string? refusal = null;
        var error = AdsShowError.InternalError;
        var scene = fixedScene ?? Scene.Current;
        if (!IsInitialized) { refusal = "not initialised"; error = AdsShowError.NotInitialized; }
        else if (showing != null) refusal = "an advertisement is already showing";
        else if (FailShows) refusal = "test service told to fail shows";
        else if (!loaded.Contains(adUnitId)) { refusal = "no advertisement loaded"; error = AdsShowError.NotReady; }
        else if (scene == null) refusal = "no scene to show the advertisement in";
        if (refusal != null)
        {
            string message = refusal;
            Later(0f, () => listener.OnAdShowFailed(adUnitId, error, message));
            return;
        }

        // A shown advertisement is used up; the next show needs a new load.
        loaded.Remove(adUnitId);
        showing = new Showing(adUnitId, listener, BuildOverlay(scene!), ShowSeconds, tickCount);
        UpdateCountdown(showing);
        Later(0f, () => listener.OnAdShowStart(adUnitId));
    }

    public void Tick(float frameTime)
    {
        tickCount++;
        // Only what was asked before this tick is due; reports asked for while delivering wait for a later one.
        var due = new List<Pending>();
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.QueuedAt >= tickCount) continue;
            p.Remaining -= frameTime;
            if (p.Remaining <= TimeSlack) due.Add(p);
        }
        foreach (var p in due) pending.Remove(p);
        foreach (var p in due) p.Deliver();

        if (showing is { } s && s.StartedAt < tickCount)
        {
            s.Remaining -= frameTime;
            if (s.Remaining <= TimeSlack) EndShow(ShowCompletionState.Completed, deliverNow: true);
            else UpdateCountdown(s);
        }
    }

    /// <summary>The player closed the advertisement before it ran out.</summary>
    private void CloseEarly()
    {
        if (showing == null) return;
        EndShow(ShowCompletionState.Skipped, deliverNow: false);
    }

    private void EndShow(ShowCompletionState state, bool deliverNow)
    {
        var s = showing!;
        showing = null;
        s.Overlay.Destroy();
        if (deliverNow) s.Listener.OnAdShowComplete(s.AdUnitId, state);
        else Later(0f, () => s.Listener.OnAdShowComplete(s.AdUnitId, state));
    }

    private void Later(float delay, Action deliver) => pending.Add(new Pending(tickCount, delay, deliver));

    private static void UpdateCountdown(Showing s) =>
        s.Countdown.Text = Phrases.AdEndsIn.In(Language, Math.Max(1, (int)MathF.Ceiling(s.Remaining)));

    // The advertisement speaks the game's current language.
    private static int Language => GameManager.Instance?.language ?? LanguageCodes.English;

    // The overlay is the last child of the root, so it is drawn over everything and catches every press.
    private SceneObject BuildOverlay(Scene scene)
    {
        var overlay = new SceneObject(OverlayName, new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        var panel = overlay.Add<Image>();
        panel.Sprite = new Sprite(Pictures.Panel, 0);
        panel.Color = Palette.Ground;
        panel.RaycastTarget = true;

        var title = new SceneObject(OverlayName + "/label", new Rect(160, 330, 1600, 200)).Add<TextLabel>();
        title.Owner.Add(new PhraseText(Phrases.TestAdvertisement));
        title.Text = Phrases.TestAdvertisement.In(Language);
        title.FontSize = TypeSize.Hero;
        title.Color = Palette.Accent;
        title.Weight = FontWeight.Bold;
        overlay.AddChild(title.Owner);

        var countdown = new SceneObject(OverlayName + "/countdown", new Rect(560, 560, 800, 80)).Add<TextLabel>();
        countdown.FontSize = TypeSize.Heading;
        overlay.AddChild(countdown.Owner);

        var close = new SceneObject(CloseButtonName, new Rect(1680, 40, 200, 90));
        var closeBackground = close.Add<Image>();
        closeBackground.Sprite = new Sprite(Pictures.Button, 0);
        var closeButton = close.Add<Button>();
        closeButton.Variant = ButtonVariant.Secondary;
        closeButton.AddListener(CloseEarly);
        var closeCaption = new SceneObject(CloseButtonName + "/caption", new Rect(16, 0, 168, 90)).Add<TextLabel>();
        closeCaption.Owner.Add(new SimpleText { key = StringManager.Key.Close });
        closeCaption.Text = TableText.For(StringManager.Key.Close).In(Language);
        closeCaption.FontSize = TypeSize.Emphasis;
        closeCaption.Weight = FontWeight.Bold;
        close.AddChild(closeCaption.Owner);
        overlay.AddChild(close);
        // Escape closes it like any panel.
        overlay.Add(new KeyTargets { Close = closeButton });
        // It fades in like any panel; it fills the screen, so it does not grow.
        overlay.Add(new ShowEase { Grows = false });

        scene.Root.AddChild(overlay);
        return overlay;
    }


    private sealed class Pending(long queuedAt, float delay, Action deliver)
    {
        public long QueuedAt { get; } = queuedAt;
        public float Remaining { get; set; } = delay;
        public void Deliver() => deliver();
    }

    private sealed class Showing(string adUnitId, IAdsShowListener listener, SceneObject overlay, float seconds, long startedAt)
    {
        public string AdUnitId { get; } = adUnitId;
        public IAdsShowListener Listener { get; } = listener;
        public SceneObject Overlay { get; } = overlay;
        public TextLabel Countdown { get; } = overlay.GetChild(1).Require<TextLabel>();
        public float Remaining { get; set; } = seconds;
        public long StartedAt { get; } = startedAt;
    }
}
