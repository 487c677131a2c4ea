/*
 * Exercises TestAdService, first alone with a Spy as listener and then inside a HeadlessGame. A
 * request only queues its report; Tick, or the frames of a running game, delivers it once
 * ReportDelay has passed. The order is therefore initialise, tick, load, tick, show, and a show
 * that comes too early ends in a reported failure. Ready, Initialise and InitialiseAndLoad walk
 * through that order for the tests without a game, while ShowingDuringHoning brings a game to the
 * point where an ad covers the screen.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Ads;

public class TestAdServiceTests
{
    private const string Unit = "Rewarded_Android";

    /// <summary>Records every report; like the game it loads again after each failure.</summary>
    internal sealed class Spy(TestAdService ads, bool reloadOnFailure = false) : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
    {
        public List<string> Reports { get; } = new();
        public bool InsideCall { get; set; }

        private void Report(string what)
        {
            // Tick runs outside Call, so a report it delivers finds the flag false; one raised
            // during the request itself finds it true and fails the test.
            Assert.False(InsideCall, $"'{what}' was reported inside the call that asked for it");
            Reports.Add(what);
        }

        public void OnInitializationComplete() => Report("initialised");
        public void OnInitializationFailed(AdsInitializationError error, string message) => Report("initialisation failed");
        public void OnAdLoaded(string adUnitId) => Report("loaded " + adUnitId);
        public void OnAdLoadFailed(string adUnitId, AdsLoadError error, string message)
        {
            Report("load failed " + error);
            // The same spy listens again, so with FailLoads set each failure leads to the next
            // request.
            if (reloadOnFailure) ads.Load(adUnitId, this);
        }
        public void OnAdShowFailed(string adUnitId, AdsShowError error, string message) => Report("show failed " + error);
        public void OnAdShowStart(string adUnitId) => Report("show started");
        public void OnAdShowClick(string adUnitId) => Report("show clicked");
        public void OnAdShowComplete(string adUnitId, ShowCompletionState state) => Report("show " + state);

        public void Call(Action call)
        {
            InsideCall = true;
            // The flag is lowered even when the call throws, so later reports are not mistaken for
            // early ones.
            try { call(); } finally { InsideCall = false; }
        }
    }

    private static (TestAdService Ads, Spy Spy, Scene Scene) Ready(float delay = 0.5f)
    {
        var scene = new Scene();
        var ads = new TestAdService(scene) { ReportDelay = delay };
        var spy = new Spy(ads);
        spy.Call(() => ads.Initialize("game", true, spy));
        // One second is past the default delay of 0.5, so a single tick delivers the report; with
        // a delay above 1 the check below would fail.
        ads.Tick(1f);
        spy.Call(() => ads.Load(Unit, spy));
        ads.Tick(1f);
        Assert.Equal(new[] { "initialised", "loaded " + Unit }, spy.Reports);
        spy.Reports.Clear();
        return (ads, spy, scene);
    }

    [Fact]
    public void ReportsArriveAfterTheDelayFromTick()
    {
        var ads = new TestAdService { ReportDelay = 0.5f };
        var spy = new Spy(ads);
        spy.Call(() => ads.Initialize("game", true, spy));
        Assert.Empty(spy.Reports);
        // Four ticks add up to 0.4 s, short of the 0.5 s delay; the fifth reaches it.
        for (int i = 0; i < 4; i++) ads.Tick(0.1f);
        Assert.Empty(spy.Reports);
        ads.Tick(0.1f);
        Assert.Equal(new[] { "initialised" }, spy.Reports);
        Assert.Equal(("game", true), (ads.GameId, ads.TestMode));
    }

    [Fact]
    public void WithNoDelayAReportStillWaitsForTheNextTick()
    {
        var ads = new TestAdService { ReportDelay = 0f };
        var spy = new Spy(ads);
        spy.Call(() => ads.Initialize("game", true, spy));
        Assert.Empty(spy.Reports);
        ads.Tick(0f);
        Assert.Equal(new[] { "initialised" }, spy.Reports);
    }

    [Fact]
    public void ARequestMadeWhileReportingWaitsForALaterTick()
    {
        var ads = new TestAdService { ReportDelay = 0f, FailLoads = true };
        var spy = new Spy(ads, reloadOnFailure: true);
        spy.Call(() => ads.Initialize("game", true, spy));
        ads.Tick(0f);
        spy.Call(() => ads.Load(Unit, spy));
        // Each failure asks again at once; the new request is answered one tick later, not in the same one.
        for (int i = 1; i <= 5; i++)
        {
            ads.Tick(0.016f);
            // Tick i brings the total to i. Were a new request answered in the tick that made it,
            // the first tick would already count more than one failure.
            Assert.Equal(i, spy.Reports.Count(r => r.StartsWith("load failed", StringComparison.Ordinal)));
        }
        Assert.False(ads.IsLoaded(Unit));
    }

    [Fact]
    public void ShowPutsALabelledOverlayOnTopAndCompletesWhenTheTimeRunsOut()
    {
        var (ads, spy, scene) = Ready();
        ads.ShowSeconds = 3f;
        spy.Call(() => ads.Show(Unit, spy));

        var overlay = scene.Root.Children[^1];
        Assert.Equal(TestAdService.OverlayName, overlay.Name);
        Assert.Equal(new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), overlay.Rect);
        Assert.Contains(overlay.Children, c => c.Get<TextLabel>()?.Text == "TEST ADVERTISEMENT");
        Assert.NotNull(scene.Find(TestAdService.CloseButtonName).Get<Button>());
        Assert.Empty(spy.Reports);

        // This tick passes the 0.5 s delay, so the start is reported, and it also takes one second
        // off the three, leaving the countdown at 2.
        ads.Tick(1f);
        Assert.Equal(new[] { "show started" }, spy.Reports);
        Assert.Equal("Ends in 2 s", scene.Find("testAd/countdown").Require<TextLabel>().Text);
        ads.Tick(1f);
        Assert.True(ads.IsShowing);
        // The third second uses up ShowSeconds: the completion arrives in this same tick, without
        // a further ReportDelay, and the overlay goes with it.
        ads.Tick(1f);
        Assert.Equal(new[] { "show started", "show Completed" }, spy.Reports);
        Assert.False(ads.IsShowing);
        Assert.Null(scene.TryFind(TestAdService.OverlayName));
        // The shown ad is used up.
        Assert.False(ads.IsLoaded(Unit));
    }

    /// <summary>How the service stands when asked to show, and the failure it reports. Not a record: the spy it hands on is internal.</summary>
    public sealed class ShowFailure
    {
        private readonly string name;

        internal ShowFailure(string name, Action<TestAdService, Spy> before, string report) => (this.name, Before, Report) = (name, before, report);

        internal Action<TestAdService, Spy> Before { get; }
        internal string Report { get; }
        public override string ToString() => name;
    }

    /// <summary>
    /// Has the parameters of ShowFailure.Before, so the table can pass it directly. Its tick of
    /// zero length delivers the report only when ReportDelay is 0.
    /// </summary>
    private static void Initialise(TestAdService ads, Spy spy)
    {
        spy.Call(() => ads.Initialize("game", true, spy));
        ads.Tick(0f);
    }

    private static void InitialiseAndLoad(TestAdService ads, Spy spy)
    {
        Initialise(ads, spy);
        spy.Call(() => ads.Load(Unit, spy));
        ads.Tick(0f);
    }

    /// <summary>
    /// Each case spoils the show at a different point. FailShows is set after loading, so the ad is
    /// ready and the flag alone causes the failure; in the last case a first show is still running
    /// when the test asks for a second.
    /// </summary>
    public static TheoryData<ShowFailure> ShowFailures() => new()
    {
        new("told to fail", (ads, spy) => { InitialiseAndLoad(ads, spy); ads.FailShows = true; }, "show failed InternalError"),
        new("nothing loaded", Initialise, "show failed NotReady"),
        new("not initialised", (_, _) => { }, "show failed NotInitialized"),
        new("already showing", (ads, spy) => { InitialiseAndLoad(ads, spy); spy.Call(() => ads.Show(Unit, spy)); }, "show failed InternalError"),
    };

    [Theory]
    [MemberData(nameof(ShowFailures))]
    public void ShowFailuresAreReportedLaterAndPutNothingOnScreen(ShowFailure c)
    {
        var scene = new Scene();
        var ads = new TestAdService(scene) { ReportDelay = 0f };
        var spy = new Spy(ads);
        c.Before(ads, spy);
        // Counted after Before, since the already-showing case has put the first ad's overlay in
        // the scene by then.
        int childrenBefore = scene.Root.Children.Count;
        spy.Reports.Clear();

        spy.Call(() => ads.Show(Unit, spy));
        Assert.Equal(childrenBefore, scene.Root.Children.Count);
        ads.Tick(0f);
        // Contains rather than Equal, because in the already-showing case this tick also delivers
        // the first ad's start report.
        Assert.Contains(c.Report, spy.Reports);
    }

    [Fact]
    public void FailingInitialisationIsReportedAndLoadsThenFail()
    {
        var ads = new TestAdService { ReportDelay = 0f, FailInitialization = true };
        var spy = new Spy(ads);
        spy.Call(() => ads.Initialize("game", true, spy));
        ads.Tick(0f);
        spy.Call(() => ads.Load(Unit, spy));
        ads.Tick(0f);
        Assert.Equal(new[] { "initialisation failed", "load failed InternalError" }, spy.Reports);
    }

    [Fact]
    public void InTheGameTheServiceInitialisesAndLoadsAfterStartUp()
    {
        var ads = new TestAdService();
        var game = new HeadlessGame(ads: ads);
        Assert.False(ads.IsInitialized);
        game.Frames(30);
        Assert.True(ads.IsInitialized);
        // The game asks for the load only when the initialisation report arrives, so the load's
        // own delay starts then and needs the further frames.
        Assert.False(ads.IsLoaded(Unit));
        game.Frames(31);
        Assert.True(ads.IsLoaded(Unit));
    }

    [Fact]
    public void InTheGameFailingLoadsKeepBeingRetried()
    {
        var ads = new TestAdService { FailLoads = true };
        var game = new HeadlessGame(ads: ads);
        game.Frames(300);
        Assert.False(ads.IsLoaded(Unit));
        Assert.Equal(1, ads.PendingReports); // the next retry is always on its way
        ads.FailLoads = false;
        game.Frames(31);
        Assert.True(ads.IsLoaded(Unit));
    }

    /// <summary>
    /// Saves piece 12 of class 0 at level 3 with its upgrade done and plenty of materials, so it
    /// can be honed at once. The honing press must find an ad loaded, which is why 90 frames run
    /// first; initialisation and loading are done within 61 in the start-up test.
    /// </summary>
    private static HeadlessGame ShowingDuringHoning(TestAdService ads)
    {
        var game = TestGame.Save(s => { s.AllMaterials(0, TestGame.Plenty); s.Piece(0, 12, 3, upgraded: true); }).Ads(ads).OnHoningScreen();
        game.Frames(90);
        Assert.True(ads.IsLoaded(Unit));
        game.Select(12);
        game.Press("OnClickGearHoningButton");
        game.Press("OnClickGearHoningSpecialMaterial");
        game.Press("GearHoning");
        Assert.True(ads.IsShowing);
        // The overlay already covers the screen, so a pointer Click here would be refused; Press
        // is used instead.
        game.Press("gearHoningCloseButtonObject");
        return game;
    }

    [Fact]
    public void OverlayCatchesEveryPointerPressButItsOwnClose()
    {
        var ads = new TestAdService();
        var game = ShowingDuringHoning(ads);
        game.Game.gearHoningAnimationObject.Hide(); // leave the honing screen's own buttons bare under the ad

        Assert.False(game.Click("OnClickGearUpgradeButton"));
        Assert.False(game.Click("HoningToSubClsss"));
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
        // Asks what a pointer at the centre of each visible button would hit. Null means no button
        // answers there; the ad's own close button is the one permitted hit.
        foreach (var o in game.Scene.AllObjects.Where(o => o.Get<Button>() != null && o.IsShown).ToList())
        {
            var r = o.VisibleRect;
            if (r.W <= 0 || r.H <= 0) continue;
            var hit = game.Engine.ButtonAt(r.CenterX, r.CenterY);
            Assert.True(hit == null || hit.Owner.Name == TestAdService.CloseButtonName, $"'{o.Name}' can be pressed through the ad");
        }

        Assert.True(game.Click(TestAdService.CloseButtonName));
        Assert.False(ads.IsShowing);
        // The certain honing used up the upgrade, so the upgrade panel opens again once the ad is gone.
        Assert.True(game.Click("OnClickGearUpgradeButton"));
        Assert.True(game.Object("gearUpgradePanelObject").IsShown);
    }

    [Fact]
    public void ClosingEarlyCountsAsSkippedAndTheGameDoesNotReload()
    {
        var ads = new TestAdService();
        var game = ShowingDuringHoning(ads);
        game.Frames(2);
        Assert.True(game.Click(TestAdService.CloseButtonName));
        game.Frames(120);
        Assert.False(ads.IsShowing);
        Assert.False(ads.IsLoaded(Unit));
        // The shown ad is used up and a skip asks for no new one, so even after 120 frames, far
        // more than a load takes, nothing is loaded or pending.
        Assert.Equal(0, ads.PendingReports);
    }

    [Fact]
    public void RunningOutCountsAsCompletedAndTheGameLoadsTheNextAd()
    {
        var ads = new TestAdService { ShowSeconds = 2f };
        var game = ShowingDuringHoning(ads);
        // The benefit is already granted while the ad still shows.
        Assert.Equal(4, game.Game.gearLevel[0, 12]);
        // 121 frames outlast the 2 s ad; its completion asks for a load, which the 31 frames after
        // that deliver.
        game.Frames(121);
        Assert.False(ads.IsShowing);
        game.Frames(31);
        Assert.True(ads.IsLoaded(Unit));
    }
}
