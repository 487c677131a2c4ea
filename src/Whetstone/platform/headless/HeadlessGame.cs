namespace Whetstone.Platform.Headless;

/// <summary>
/// The real game with no window: the scene the window shows, a recording store, a feedable random
/// source and a clock the caller advances. Tests press buttons by object name, so a hidden or
/// disabled button refuses exactly as it would on screen.
/// </summary>
public sealed class HeadlessGame
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessGame(MemorySettingsStore? store = null, TestRandom? random = null,
        HeadlessPlatform? platform = null, IAdService? ads = null, bool start = true)
    {
        Store = store ?? new MemorySettingsStore();
        Random = random ?? new TestRandom();
        Platform = platform ?? new HeadlessPlatform();
        Ads = ads ?? new RecordingAdService();
        Scene = SceneBuilder.Build(out var game);
        Game = game;
        Engine = new Engine(Scene, Store, Random, Platform, Ads);
        if (start) Start();
    }

    public Scene Scene { get; }
    public GameManager Game { get; }
    public Engine Engine { get; }
    public MemorySettingsStore Store { get; }
    public TestRandom Random { get; }
    public HeadlessPlatform Platform { get; }
    public IAdService Ads { get; }
    public RecordingAdService? RecordedAds => Ads as RecordingAdService;

    /// <summary>Scene start, first-frame start, and one frame so every label shows its first text.</summary>
    public void Start()
    {
        Engine.Start();
        Frame();
    }

    public void Frame(float frameTime = DefaultFrameTime, bool backKey = false) => Engine.Frame(frameTime, backKey);

    public void Frames(int count, float frameTime = DefaultFrameTime)
    {
        for (int i = 0; i < count; i++) Frame(frameTime);
    }

    /// <summary>Runs frames until any screen change has finished fading.</summary>
    public void SettleFade(int maxFrames = 120)
    {
        for (int i = 0; i < maxFrames && Game.status != GameManager.FADE_NONE; i++) Frame();
    }

    public void Back() => Frame(DefaultFrameTime, backKey: true);

    /// <summary>Presses the button of the named object; false when it refused (hidden or not interactable).</summary>
    public bool Press(string name) => Engine.Press(name);

    /// <summary>Clicks the centre of the named object as a pointer would: whatever is on top there gets the press.</summary>
    public bool Click(string name)
    {
        var r = Scene.Find(name).VisibleRect;
        return Engine.PointerClick(r.CenterX, r.CenterY);
    }

    public SceneObject Object(string name) => Scene.Find(name);
    public TextLabel Label(string name) => Scene.Find(name).Require<TextLabel>();
    public Button Button(string name) => Scene.Find(name).Require<Button>();
    public Image Image(string name) => Scene.Find(name).Require<Image>();

    /// <summary>Presses the screen-change button and waits for the fade to finish.</summary>
    public void Go(string transitionButton)
    {
        if (!Press(transitionButton)) throw new InvalidOperationException($"'{transitionButton}' refused the press");
        SettleFade();
        if (Game.status != GameManager.FADE_NONE) throw new InvalidOperationException($"the fade after '{transitionButton}' did not finish");
    }
}
