/*
 * Checks that the input router counts clicks from the ordered list of pointer changes in a frame,
 * not from the button state at its end. Frame turns named buttons into such a list, and the
 * router's Handle works through it and returns the button clicked, or null. A press held over from
 * one frame must still pair with a release in the next, which the last case covers.
 */
using Whetstone.Desktop.Input;

namespace Whetstone.Tests.Player;

/// <summary>Every press and release pair is one click, however many of them fall between two frames.</summary>
public class FastTapTests
{
    /// <summary>
    /// The pressed and released flags stay false because Changes carries that information. The
    /// frame's own position is that of the last change, or 0, 0 when there is none.
    /// </summary>
    private static PointerFrame Frame(PlayerHarness p, bool heldAfter, params (bool Down, string On)[] changes)
    {
        var list = changes.Select(c => { var (x, y) = p.PointOf(c.On); return new PointerChange(c.Down, x, y); }).ToList();
        var last = list.Count > 0 ? list[^1] : default;
        return new PointerFrame(last.X, last.Y, heldAfter, false, false, 0) { Changes = list };
    }

    [Fact]
    public void APressAndAReleaseInOneFrameAreOneClick()
    {
        var p = new PlayerHarness();
        var pressed = p.Router.Handle(Frame(p, false, (true, "NextSubClass"), (false, "NextSubClass")), PlayerHarness.Map);
        Assert.Same(p.Game.Button("NextSubClass"), pressed);
        Assert.Equal(1, p.Gm.currentClass);
    }

    [Fact]
    public void TwoTapsInOneFrameAreTwoClicks()
    {
        var p = new PlayerHarness();
        p.Router.Handle(Frame(p, false, (true, "NextSubClass"), (false, "NextSubClass"), (true, "NextSubClass"), (false, "NextSubClass")), PlayerHarness.Map);
        Assert.Equal(2, p.Gm.currentClass);
    }

    [Fact]
    public void APressThatMovesOffItsButtonBeforeTheReleaseIsNoClick()
    {
        var p = new PlayerHarness();
        // A click needs both halves on the same button, so neither of the two is pressed and the
        // choice stays at 0.
        Assert.Null(p.Router.Handle(Frame(p, false, (true, "NextSubClass"), (false, "PreviousSubClass")), PlayerHarness.Map));
        Assert.Equal(0, p.Gm.currentClass);
    }

    [Fact]
    public void AReleaseAndTheNextPressInOneFrameEndOneClickAndBeginAnother()
    {
        var p = new PlayerHarness();
        var (x, y) = p.PointOf("NextSubClass");
        // Given by flags, without a Changes list, so the case also covers a press in one form that
        // is released in the other.
        p.Router.Handle(new PointerFrame(x, y, true, true, false, 0), PlayerHarness.Map);
        // Up and down again before the next frame: a double click on a slow frame.
        p.Router.Handle(Frame(p, true, (false, "NextSubClass"), (true, "NextSubClass")), PlayerHarness.Map);
        // The release ended the first click. The new press is still held and counts after the next
        // release, which brings the choice to 2.
        Assert.Equal(1, p.Gm.currentClass);
        p.Router.Handle(new PointerFrame(x, y, false, false, true, 0), PlayerHarness.Map);
        Assert.Equal(2, p.Gm.currentClass);
    }
}
