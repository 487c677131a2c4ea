using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Player;

/// <summary>
/// The real scene played as the window plays it: pointer frames and keys go through the input router,
/// then one engine frame runs. Nothing is pressed by name behind the router's back.
/// </summary>
internal sealed class PlayerHarness
{
    // A 1280x720 window shows the canvas at two thirds of its size.
    public static readonly CanvasMapping Map = CanvasMapping.For(1280, 720, new Rect(0, 0, 1, 1));

    public PlayerHarness(Action<MemorySettingsStore>? seed = null, int language = LanguageCodes.English, IAdService? ads = null)
    {
        Game = TestGame.Save(seed).Language(language).Ads(ads).Started();
        Router = new InputRouter(Game.Engine, Game.Object("gearScrollView"), Game.Game.gearScrollViewContentRectTransform);
    }

    public HeadlessGame Game { get; }
    public InputRouter Router { get; }
    public GameManager Gm => Game.Game;
    public MemorySettingsStore Store => Game.Store;
    public NoticeBoard Notices => NoticeBoard.Of(Game.Scene)!;

    /// <summary>The window point over the centre of a scene object.</summary>
    public (float X, float Y) PointOf(string name)
    {
        var r = Game.Object(name).VisibleRect;
        return Map.ToWindow(r.CenterX, r.CenterY);
    }

    /// <summary>A press and a release over the object, both between the same two frames, then the frame.</summary>
    public Button? Click(string name)
    {
        var (x, y) = PointOf(name);
        var pressed = Router.Handle(new PointerFrame(x, y, false, true, true, 0), Map);
        Game.Frame();
        return pressed;
    }

    /// <summary>The pointer resting over the object for a number of frames.</summary>
    public void Rest(string name, int frames)
    {
        var (x, y) = PointOf(name);
        for (int i = 0; i < frames; i++)
        {
            Router.Handle(new PointerFrame(x, y, false, false, false, 0), Map);
            Game.Frame();
        }
    }

    /// <summary>One press of a key, then the frame (the back key when the key is one).</summary>
    public void Key(GameKey key)
    {
        bool back = Router.Key(key);
        Game.Frame(backKey: back);
    }

    /// <summary>One frame of a pad, <paramref name="seconds"/> long, then the frame (the back key when B was it).</summary>
    public void Pad(PadState state, float seconds = HeadlessGame.DefaultFrameTime)
    {
        bool back = Router.Pad(state, seconds);
        Game.Frame(seconds, backKey: back);
    }

    public void Settle() => Game.SettleFade();

    /// <summary>Clicks a screen-change button and waits for the fade.</summary>
    public void Go(string button)
    {
        Assert.NotNull(Click(button));
        Settle();
    }

    /// <summary>Fills every slot of stone <paramref name="s"/> of subclass 0 with the given rows.</summary>
    public static void Stone(MemorySettingsStore store, int s, int row0, int row1, int row2)
    {
        for (int slot = 0; slot < 10; slot++)
        {
            store.Seed(SaveKeys.Of("abilityStoneFacet", 0, s, 0, slot), row0);
            store.Seed(SaveKeys.Of("abilityStoneFacet", 0, s, 1, slot), row1);
            store.Seed(SaveKeys.Of("abilityStoneFacet", 0, s, 2, slot), row2);
        }
    }

    /// <summary>Every sound the scene has played so far.</summary>
    public int SoundsPlayed => Game.Scene.AllObjects.Sum(o => o.Get<SoundSource>()?.PlayCount ?? 0);
}
