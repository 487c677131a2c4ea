/*
 * Checks how a bar's fill relates to the track and ghost that its Meter points to. The theory
 * builds a bare scene and compares drawing order, bounds and starting state for each named bar.
 * The fact drives a saved game to an empty bar and checks that its track can still be seen.
 */
using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone.Tests.Ui;

/// <summary>Every bar the game fills keeps a track in view under it, and a ghost between the two.</summary>
public class MeterTests
{
    public static TheoryData<string> Bars =>
    [
        "gearUpgradeShardCostBarImage", "honingSuccessRateBar", "bossTimerBarImage",
        "bossHpBarImages/0", "bossHpBarImages/3", "bossHpBarImages/7",
    ];

    [Theory]
    [MemberData(nameof(Bars))]
    public void ATrackLiesUnderTheWholeBarAndTheGhostBetween(string name)
    {
        var scene = SceneBuilder.Build();
        var fill = scene.Find(name);
        var meter = fill.Require<Meter>();
        var order = scene.AllObjects.ToList();
        // AllObjects runs in drawing order, so a lower index lies underneath: track first, then
        // ghost, then fill.
        int track = order.IndexOf(meter.Track.Owner), ghost = order.IndexOf(meter.Ghost.Owner), bar = order.IndexOf(fill);
        Assert.True(track < ghost && ghost < bar, $"{name}: track {track}, ghost {ghost}, fill {bar} are not drawn in that order");
        var t = meter.Track.Owner.WorldRect;
        var f = fill.WorldRect;
        // Shared edges count as covered, so a track exactly as large as its bar passes.
        Assert.True(t.X <= f.X && t.Y <= f.Y && t.X + t.W >= f.X + f.W && t.Y + t.H >= f.Y + f.H, $"{name}'s track does not cover it");
        Assert.Equal(1f, meter.Track.Color.A);
        Assert.Equal(0f, meter.Ghost.FillAmount);
        Assert.Equal(FillMethod.Horizontal, meter.Ghost.FillMethod);
    }

    [Fact]
    public void AnEmptyXpBarStillShowsItsTrack()
    {
        // Nothing held: the bar is empty, its track is not.
        var game = TestGame.Save().OnHoningScreen();
        game.Select(0);
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        game.Frame();
        var bar = game.Image("gearUpgradeShardCostBarImage");
        Assert.Equal(0f, bar.FillAmount);
        var track = bar.Owner.Require<Meter>().Track;
        Assert.True(track.Owner.IsShown);
        // A shown track could still blend into the panel. Equal luminance gives a ratio of 1, so
        // 1.4 asks for a visible step.
        Assert.True(Contrast.Ratio(DrawnColors.Fill(track), DrawnColors.SurfaceBehind(bar.Owner)) >= 1.4,
            "the track cannot be told from the panel it lies on");
    }
}
