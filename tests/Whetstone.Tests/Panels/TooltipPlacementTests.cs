using Whetstone.Platform;

namespace Whetstone.Tests.Panels;

/// <summary>Where the tooltip's box goes against what it names, wherever that stands on the canvas.</summary>
public class TooltipPlacementTests
{
    private static readonly TooltipSide[] Explaining = [TooltipSide.Right, TooltipSide.Left, TooltipSide.Below, TooltipSide.Above];

    private static bool Overlaps(Rect a, Rect b) => a.Intersect(b) is { W: > 0f, H: > 0f };

    private static bool InsideCanvas(Rect r) => r.X >= 0 && r.Y >= 0 && r.X + r.W <= Scene.CanvasWidth && r.Y + r.H <= Scene.CanvasHeight;

    public static TheoryData<Rect, TooltipSide> Owners => new()
    {
        // Room on the right.
        { new Rect(100, 500, 200, 40), TooltipSide.Right },
        // At the right edge: the left side.
        { new Rect(1700, 500, 200, 40), TooltipSide.Left },
        // Too wide for either side, near the top: below.
        { new Rect(400, 20, 1200, 60), TooltipSide.Below },
        // Too wide for either side, at the foot: above.
        { new Rect(400, 1000, 1200, 60), TooltipSide.Above },
        // In a corner, the box's height clamped to stay inside.
        { new Rect(1800, 1040, 100, 30), TooltipSide.Left },
        { new Rect(0, 0, 100, 30), TooltipSide.Right },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void TheBoxTakesTheFirstSideWithRoomAndNeverCoversItsOwner(Rect owner, TooltipSide expected)
    {
        var box = Tooltip.PlaceBeside(owner, 720, 280, Explaining);
        Assert.True(InsideCanvas(box), $"{box} leaves the canvas");
        Assert.False(Overlaps(box, owner), $"{box} covers {owner}");
        var side = box.X + box.W <= owner.X ? TooltipSide.Left : box.X >= owner.X + owner.W ? TooltipSide.Right
            : box.Y + box.H <= owner.Y ? TooltipSide.Above : TooltipSide.Below;
        Assert.Equal(expected, side);
    }

    [Fact]
    public void WithNoRoomAnywhereTheBoxStaysInsideAndCoversTheLeast()
    {
        // Nearly the whole canvas: every side spills out; the box still stays inside it.
        var owner = new Rect(40, 40, Scene.CanvasWidth - 80, Scene.CanvasHeight - 200);
        var box = Tooltip.PlaceBeside(owner, 720, 280, Explaining);
        Assert.True(InsideCanvas(box), $"{box} leaves the canvas");
        float covered = box.Intersect(owner) is { W: > 0f, H: > 0f } o ? o.W * o.H : 0f;
        Assert.True(covered < 720 * 280, "the box lies wholly over what it names");
    }
}
