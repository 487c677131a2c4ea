/*
 * Checks when the game asks its advertising service for another ad. Started builds a headless game
 * around a RecordingAdService, which lists what the game asked for, and the tests then play the
 * service's part by calling the listener methods themselves. Completing initialisation triggers
 * one load, so a test that counts later loads either clears that one or includes it in its total.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Ads;

public class AdReloadPolicyTests
{
    private const string Unit = "Rewarded_Android";

    private static (HeadlessGame Game, RecordingAdService Ads) Started(bool iOS = false)
    {
        var ads = new RecordingAdService();
        // Start waits until both ids are in place, because start-up picks one of them by platform
        // and initialises the service with it.
        var game = new HeadlessGame(ads: ads, platform: new HeadlessPlatform { IsIOS = iOS }, start: false);
        game.Game._androidGameId = "android-game";
        game.Game._iOSGameId = "ios-game";
        game.Start();
        return (game, ads);
    }

    [Theory]
    [InlineData(false, "android-game")]
    [InlineData(true, "ios-game")]
    public void StartUpInitialisesWithThePlatformsGameIdAndLoadsTheAndroidUnitAfterwards(bool iOS, string gameId)
    {
        var (game, ads) = Started(iOS);
        Assert.Equal(new[] { (gameId, true) }, ads.Initializations);
        Assert.Equal(gameId, game.Game._gameId);
        Assert.Empty(ads.Loads);

        ads.InitializationListener!.OnInitializationComplete();
        // The unit does not follow the platform: with iOS true the game id is ios-game, yet the
        // load and the show still name Rewarded_Android.
        Assert.Equal(new[] { Unit }, ads.Loads);
        game.Game.ShowAd();
        Assert.Equal(new[] { Unit }, ads.Shows);
    }

    /// <summary>A report the game hears from the advertising service, and how many new loads it asks for.</summary>
    public sealed record ReportCase(string Name, Action<GameManager> Report, int Loads)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// A failure reported for another unit still costs one load, while a completion counts only for
    /// the exact unit name, case included, and only in the state Completed.
    /// </summary>
    public static TheoryData<ReportCase> Reports() => new()
    {
        new("initialisation failed", gm => gm.OnInitializationFailed(AdsInitializationError.InternalError, "x"), 0),
        new("loaded", gm => gm.OnAdLoaded(Unit), 0),
        new("load failed", gm => gm.OnAdLoadFailed(Unit, AdsLoadError.NoFill, "x"), 1),
        new("load failed, other unit", gm => gm.OnAdLoadFailed("Other", AdsLoadError.Timeout, ""), 1),
        new("show failed", gm => gm.OnAdShowFailed(Unit, AdsShowError.NotReady, "x"), 1),
        new("show failed, other unit", gm => gm.OnAdShowFailed("Other", AdsShowError.InternalError, ""), 1),
        new("show started", gm => gm.OnAdShowStart(Unit), 0),
        new("show clicked", gm => gm.OnAdShowClick(Unit), 0),
        new("completed", gm => gm.OnAdShowComplete(Unit, ShowCompletionState.Completed), 1),
        new("skipped", gm => gm.OnAdShowComplete(Unit, ShowCompletionState.Skipped), 0),
        new("unknown", gm => gm.OnAdShowComplete(Unit, ShowCompletionState.Unknown), 0),
        new("completed, other unit", gm => gm.OnAdShowComplete("Rewarded_iOS", ShowCompletionState.Completed), 0),
        new("completed, unit in other case", gm => gm.OnAdShowComplete("rewarded_android", ShowCompletionState.Completed), 0),
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportRequestsTheLoadsOfTheReloadPolicy(ReportCase c)
    {
        var (game, ads) = Started();
        ads.InitializationListener!.OnInitializationComplete();
        ads.Loads.Clear();
        c.Report(game.Game);
        // Comparing the whole list checks the unit as well as the count: after a failure of
        // "Other", the one load asked for must name Rewarded_Android.
        Assert.Equal(Enumerable.Repeat(Unit, c.Loads), ads.Loads);
    }

    [Fact]
    public void EveryLoadFailureAsksAgainWithoutLimit()
    {
        var (_, ads) = Started();
        ads.InitializationListener!.OnInitializationComplete();
        for (int i = 0; i < 50; i++) ads.LoadListener!.OnAdLoadFailed(Unit, AdsLoadError.NoFill, "no fill");
        // One load from initialisation plus one for each of the 50 failures.
        Assert.Equal(51, ads.Loads.Count);
        Assert.All(ads.Loads, u => Assert.Equal(Unit, u));
    }
}
