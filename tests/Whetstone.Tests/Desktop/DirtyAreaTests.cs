/*
 * Checks the list of rectangles the window has to redraw. Add clips a rectangle to the canvas,
 * drops it if nothing is left, and joins it with one it overlaps; beyond MaxRects the cheapest
 * pair is merged. All replaces the list with the whole canvas.
 */
using Whetstone.Desktop.Render;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

public class DirtyAreaTests
{
    [Fact]
    public void OverlappingRectanglesJoinAndDistantOnesStayApart()
    {
        var d = new DirtyArea();
        d.Add(new Rect(10, 10, 100, 20));
        d.Add(new Rect(100, 15, 50, 10));  // overlaps the first
        d.Add(new Rect(1500, 900, 40, 40)); // far away
        Assert.Equal(2, d.Rects.Count);
        // The union runs from x 10 to 150 and from y 10 to 30, hence 140 by 20.
        Assert.Contains(new Rect(10, 10, 140, 20), d.Rects);
        Assert.Contains(new Rect(1500, 900, 40, 40), d.Rects);
    }

    [Fact]
    public void TooManyRectanglesMergeWhereLeastIsWasted()
    {
        var d = new DirtyArea();
        for (int i = 0; i < DirtyArea.MaxRects; i++) d.Add(new Rect(i * 400, 0, 10, 10));
        d.Add(new Rect(1215, 0, 10, 10)); // just beside the last one
        Assert.Equal(DirtyArea.MaxRects, d.Rects.Count);
        // Joining 1200..1210 with 1215..1225 wastes a gap of 5, while other neighbours lie 390
        // apart.
        Assert.Contains(new Rect(1200, 0, 25, 10), d.Rects);
    }

    [Fact]
    public void NothingOutsideTheCanvasAndNothingEmptyIsKept()
    {
        var d = new DirtyArea();
        d.Add(new Rect(-50, -50, 40, 40));
        d.Add(new Rect(100, 100, 0, 30));
        Assert.True(d.IsEmpty);
        d.Add(new Rect(1900, 1070, 100, 100));
        // The canvas ends at 1920 by 1080, so 20 by 10 remains.
        Assert.Equal([new Rect(1900, 1070, 20, 10)], d.Rects);
    }

    [Fact]
    public void EverythingSwallowsTheRest()
    {
        var d = new DirtyArea();
        d.All();
        d.Add(new Rect(5, 5, 5, 5));
        Assert.True(d.Everything);
        Assert.Equal([new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight)], d.Rects);
    }
}
