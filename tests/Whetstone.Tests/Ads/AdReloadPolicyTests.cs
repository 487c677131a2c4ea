/*
 * Pins down when the game asks the ad service for a rewarded ad, using a recording service that
 * only logs calls. Each test gets a started game from the shared helper, then plays the ad
 * service's part by reporting events by hand, and compares the recorded loads with the expected
 * ones. No load is requested until initialisation is reported complete, so the tests make that
 * report first.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Ads;

public class AdReloadPolicyTests
{
    private const string Unit = "Rewarded_Android";

    /// <summary>
    /// The game is built with start: false because the ids must be in place before Start, which
    /// picks one by platform and initialises the ads with it.
    /// </summary>
    private static (HeadlessGame Game, RecordingAdService Ads) Started(bool iOS = false)
    {
        var ads = new RecordingAdService();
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
        // Starting alone must not load: the request comes only from the completion callback below.
        Assert.Empty(ads.Loads);

        ads.InitializationListener!.OnInitializationComplete();
        // The iOS row expects the Android unit too; only the game id differs by platform.
        Assert.Equal(new[] { Unit }, ads.Loads);
        game.Game.ShowAd();
        Assert.Equal(new[] { Unit }, ads.Shows);
    }

    // How many new loads each report asks for.
    public static IEnumerable<object[]> Reports() => new[]
    {
        new object[] { "initialisation failed", 0 },
        new object[] { "loaded", 0 },
        new object[] { "load failed", 1 },
        new object[] { "load failed, other unit", 1 },
        new object[] { "show failed", 1 },
        new object[] { "show failed, other unit", 1 },
        new object[] { "show started", 0 },
        new object[] { "show clicked", 0 },
        new object[] { "completed", 1 },
        new object[] { "skipped", 0 },
        new object[] { "unknown", 0 },
        new object[] { "completed, other unit", 0 },
        new object[] { "completed, unit in other case", 0 },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportRequestsTheLoadsOfTheReloadPolicy(string report, int loads)
    {
        var (game, ads) = Started();
        var gm = game.Game;
        ads.InitializationListener!.OnInitializationComplete();
        // Drops the load that initialisation itself requested, so only those caused by the report
        // are counted.
        ads.Loads.Clear();
        // These strings must match the names in Reports exactly, as a name without a case calls
        // nothing.
        switch (report)
        {
            case "initialisation failed": gm.OnInitializationFailed(AdsInitializationError.InternalError, "x"); break;
            case "loaded": gm.OnAdLoaded(Unit); break;
            case "load failed": gm.OnAdLoadFailed(Unit, AdsLoadError.NoFill, "x"); break;
            case "load failed, other unit": gm.OnAdLoadFailed("Other", AdsLoadError.Timeout, ""); break;
            case "show failed": gm.OnAdShowFailed(Unit, AdsShowError.NotReady, "x"); break;
            case "show failed, other unit": gm.OnAdShowFailed("Other", AdsShowError.InternalError, ""); break;
            case "show started": gm.OnAdShowStart(Unit); break;
            case "show clicked": gm.OnAdShowClick(Unit); break;
            case "completed": gm.OnAdShowComplete(Unit, ShowCompletionState.Completed); break;
            case "skipped": gm.OnAdShowComplete(Unit, ShowCompletionState.Skipped); break;
            case "unknown": gm.OnAdShowComplete(Unit, ShowCompletionState.Unknown); break;
            case "completed, other unit": gm.OnAdShowComplete("Rewarded_iOS", ShowCompletionState.Completed); break;
            // Unit ids are compared case-sensitively, so this completion counts as another unit's
            // and expects no load.
            case "completed, unit in other case": gm.OnAdShowComplete("rewarded_android", ShowCompletionState.Completed); break;
        }
        // Checks the unit as well as the count: a failure reported for "Other" still expects one
        // load of Unit, and 0 expects an empty list.
        Assert.Equal(Enumerable.Repeat(Unit, loads), ads.Loads);
    }

    [Fact]
    public void EveryLoadFailureAsksAgainWithoutLimit()
    {
        var (_, ads) = Started();
        ads.InitializationListener!.OnInitializationComplete();
        for (int i = 0; i < 50; i++) ads.LoadListener!.OnAdLoadFailed(Unit, AdsLoadError.NoFill, "no fill");
        // One load from initialisation plus one per failure: 1 + 50 = 51.
        Assert.Equal(51, ads.Loads.Count);
        Assert.All(ads.Loads, u => Assert.Equal(Unit, u));
    }
}
