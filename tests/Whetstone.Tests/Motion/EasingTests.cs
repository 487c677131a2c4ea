/*
 * Pins the numbers that motion is built on: where Easing.Apply starts, passes and ends on its
 * curves, how a Tween steps along a curve over its length in seconds, and what CountUp.Counted
 * gives for a label part way. The tween test leans on the curve tests, expecting 0.875 at half
 * time because CubicOut gives that there.
 */
namespace Whetstone.Tests.Motion;

public class EasingTests
{
    /// <summary>
    /// The cases come from the enum itself, so a newly added Ease is held to the end rules without
    /// a change here.
    /// </summary>
    public static TheoryData<Ease> Eases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void EveryCurveRunsFromNothingToAllAndHoldsItsEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        Assert.Equal(0f, Easing.Apply(ease, -0.5f));
        Assert.Equal(1f, Easing.Apply(ease, 3f));
        // A frame time gone wrong must not throw a look into NaN.
        Assert.Equal(0f, Easing.Apply(ease, float.NaN));
        Assert.Equal(1f, Easing.Apply(ease, float.PositiveInfinity));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.CubicIn)]
    [InlineData(Ease.CubicOut)]
    [InlineData(Ease.CubicInOut)]
    public void TheCurvesThatDoNotOvershootNeverTurnBack(Ease ease)
    {
        float last = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Apply(ease, i / 1000f);
            Assert.True(v >= last, $"{ease} falls from {last} to {v} at {i / 1000f}");
            Assert.InRange(v, 0f, 1f);
            last = v;
        }
    }

    /// <summary>
    /// The expected values follow from the cubes: 0.5³ is 0.125, 1 − 0.5³ is 0.875, and the first
    /// half of CubicInOut is 4t³, so 0.25 gives 0.0625.
    /// </summary>
    [Theory]
    // Arriving is quick at first and slow at the end; leaving the other way round.
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.CubicInOut, 0.5f, 0.5f)]
    [InlineData(Ease.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void TheCurvesPassWhereTheyShould(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void TheStampSwingsPastItsPlaceAndSettlesBack()
    {
        // Both ends are left out of the samples; a peak above 1 proves the overshoot, and the
        // range keeps it between 5 and 15 percent.
        float peak = Enumerable.Range(1, 999).Max(i => Easing.Apply(Ease.BackOut, i / 1000f));
        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.True(Easing.Apply(Ease.BackOut, 0.2f) > 0.2f);
    }

    [Fact]
    public void ATweenMovesOnlyWhileItRuns()
    {
        var tween = new Tween(0.2f, Ease.CubicOut);
        Assert.False(tween.IsMoving);
        Assert.Equal(1f, tween.Value);

        tween.Start();
        Assert.True(tween.IsMoving);
        Assert.Equal(0f, tween.Value);
        float half = tween.Step(0.1f);
        Assert.Equal(0.875f, half, 4);
        Assert.True(tween.IsMoving);
        // A step backwards in time is no step.
        Assert.Equal(half, tween.Step(-1f));

        // 0.1 + 0.15 seconds overruns the 0.2 and is held at 1. Had the step of -1 been taken off
        // the elapsed time, the tween would still be running here.
        Assert.Equal(1f, tween.Step(0.15f));
        Assert.False(tween.IsMoving);
        Assert.Equal(1f, tween.Step(1f));

        tween.Start();
        tween.Finish();
        Assert.False(tween.IsMoving);
        Assert.Equal(1f, tween.Value);
    }

    [Fact]
    public void ATweenOfNoLengthHasArrivedAtOnce()
    {
        var tween = new Tween(0f, Ease.CubicOut);
        tween.Start();
        // Dividing 0 by 0 would give NaN, which the curves turn into 0, so a tween without length
        // has to count as arrived.
        Assert.Equal(1f, tween.Step(0f));
        Assert.False(tween.IsMoving);
    }

    /// <summary>
    /// Half of 1234 is 617. Null stands for the label's own text, expected at the full share and
    /// for text that holds no number.
    /// </summary>
    [Theory]
    [InlineData("1234", 0f, "0")]
    [InlineData("1234", 0.5f, "617")]
    [InlineData("1234", 1f, null)]
    [InlineData("-", 0.5f, null)]
    [InlineData("", 0.5f, null)]
    public void ACountShowsItsShareOfTheLabelsFigureThenTheLabelItself(string text, float k, string? shown) =>
        Assert.Equal(shown, CountUp.Counted(text, k));
}
