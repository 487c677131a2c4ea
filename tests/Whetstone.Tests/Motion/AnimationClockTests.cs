/*
 * Checks that an image's AnimationClock takes a new position in each watched frame while the image
 * itself passes through few sprites. Both tests save a game with one upgraded and one plain piece,
 * press their way to an animation, then let Watch step the frames and count distinct sprites and
 * positions. The presses must come first, since Watch reads whatever the image shows as it goes.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Motion;

/// <summary>The animated pictures are drawn from a position that moves every frame, while the game still steps its few pictures.</summary>
public class AnimationClockTests
{
    private static HeadlessGame Honing() => TestGame.Save(s =>
    {
        s.AllMaterials(0, 100_000);
        s.Piece(0, 0, 12, upgraded: true);
        s.Piece(0, 1, 3, upgraded: false);
    }).OnHoningScreen();

    /// <summary>Over <paramref name="frames"/> frames: how many pictures the game showed, and how many positions the drawing had.</summary>
    private static (int Pictures, int Positions, float? Last) Watch(HeadlessGame game, string image, int frames)
    {
        var img = game.Image(image);
        var clock = img.Owner.Require<AnimationClock>();
        var pictures = new HashSet<Sprite?>();
        // The set counts null as a value, so a clock that stays without a position gives one
        // entry, not zero; the still piece's (1, 1, null) rests on this.
        var positions = new HashSet<float?>();
        for (int i = 0; i < frames; i++)
        {
            game.Frame();
            pictures.Add(img.Sprite);
            positions.Add(clock.Position);
        }
        return (pictures.Count, positions.Count, clock.Position);
    }

    [Fact]
    public void TheUpgradeRingMovesEveryFrameAndAStillPieceHasNone()
    {
        var game = Honing();
        Assert.True(game.Press("gearObjects/1"));
        var still = Watch(game, "gearUpgradeAnimationImage", 10);
        Assert.Equal((1, 1, (float?)null), still);

        Assert.True(game.Press("gearObjects/0"));
        var (pictures, positions, _) = Watch(game, "gearUpgradeAnimationImage", 30);
        Assert.Equal(30, positions);
        Assert.True(pictures < 15, $"{pictures} pictures in half a second");
    }

    [Fact]
    public void TheHoningResultMovesEveryFrameUntilItRestsOnItsEnd()
    {
        var game = Honing();
        Assert.True(game.Press("gearObjects/0"));
        Assert.True(game.Press("OnClickGearHoningButton"));
        Assert.True(game.Press("GearHoning"));
        var prompt = Watch(game, "gearHoningAnimationImage", 30);
        Assert.Equal(30, prompt.Positions);
        Assert.True(game.Press("GearHoningProc"));
        var outcome = Watch(game, "gearHoningAnimationImage", 300);
        // A clock at rest adds nothing to the set, so over 200 positions in 300 frames leaves
        // fewer than 100 repeated readings.
        Assert.True(outcome.Positions > 200, $"{outcome.Positions} positions over the outcome");
        Assert.True(outcome.Pictures <= 25);
        Assert.Equal(1f, outcome.Last);
        Assert.True(game.Object("gearHoningCloseButtonObject").IsShown);
    }
}
