using Whetstone.Platform;

namespace Whetstone.Tests.Ui;

/// <summary>Where the focus goes among rectangles on the canvas.</summary>
public class FocusOrderTests
{
    // A row of three buttons whose tops differ a little, a wide button under them, and a small one far right.
    private static readonly Rect[] Screen =
    [
        new(400, 102, 150, 100), // 0: middle of the row, a little lower
        new(100, 100, 150, 110), // 1: left of the row
        new(100, 400, 600, 100), // 2: wide, below
        new(700, 98, 150, 100),  // 3: right of the row, a little higher
        new(1500, 420, 80, 60),  // 4: far right, level with the wide one
    ];

    [Fact]
    public void ReadingOrderIsRowsTopToBottomEachLeftToRight()
    {
        Assert.Equal([1, 0, 3, 2, 4], FocusOrder.Reading(Screen));
        Assert.Empty(FocusOrder.Reading([]));
    }

    [Theory]
    [InlineData(1, FocusMove.Right, 0)]
    [InlineData(0, FocusMove.Right, 3)]
    [InlineData(3, FocusMove.Left, 0)]
    // Straight below beats a nearer stop off to the side.
    [InlineData(1, FocusMove.Down, 2)]
    [InlineData(3, FocusMove.Down, 2)]
    [InlineData(2, FocusMove.Up, 0)]
    [InlineData(2, FocusMove.Right, 4)]
    // Nothing that way.
    [InlineData(1, FocusMove.Left, -1)]
    [InlineData(1, FocusMove.Up, -1)]
    [InlineData(4, FocusMove.Right, -1)]
    public void ArrowsGoToTheNearestStopThatWay(int from, FocusMove move, int expected)
    {
        Assert.Equal(expected, FocusOrder.Nearest(Screen[from], Screen, move));
    }

    [Fact]
    public void OffToTheSideTheButtonJustBelowBeatsOneFarAlongTheRowAbove()
    {
        // The right-hand column of a grid, a card's buttons just below and beside it, a small button far off above.
        Rect cell = new(465, 190, 130, 128);
        Rect[] stops = [cell, new(680, 606, 280, 100), new(1130, 30, 200, 80)];
        Assert.Equal(1, FocusOrder.Nearest(cell, stops, FocusMove.Right));
    }

    [Fact]
    public void AStepThatIsNoDirectionIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FocusOrder.Nearest(Screen[0], Screen, FocusMove.Next));
    }
}
