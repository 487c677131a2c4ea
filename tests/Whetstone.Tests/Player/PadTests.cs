using Whetstone.Desktop.Input;
using Whetstone.Platform;

namespace Whetstone.Tests.Player;

/// <summary>What a pad reports, frame by frame, through the input router on the real scene.</summary>
public class PadTests
{
    private static readonly PadState Rest = PadState.Rest;
    private static readonly PadState A = new(A: true), B = new(B: true), DpadDown = new(Down: true), DpadRight = new(Right: true);

    private static FocusRing Ring(PlayerHarness p) => FocusRing.Of(p.Game.Scene)!;

    /// <summary>The same state for a number of frames.</summary>
    private static IEnumerable<PadState> Hold(PadState s, int frames) => Enumerable.Repeat(s, frames);

    private static readonly (Func<PlayerHarness, IEnumerable<PadState>> Play, Action<PlayerHarness> Then)[] Sequences =
    [
        // A is Enter: the first screen's main button.
        (_ => [A, Rest], p => { p.Settle(); Assert.True(p.Gm.honingUI.IsShown); }),
        // Held A is one press.
        (_ => Hold(A, 30), p => { p.Settle(); Assert.True(p.Gm.honingUI.IsShown); }),
        // B is Escape: with nothing to close, the back key.
        (p => { p.Go("SubClsssToHoning"); return [B, Rest]; }, p => { p.Settle(); Assert.True(p.Gm.subClassUI.IsShown); }),
        // B closes the panel in front instead.
        (p => { p.Click("OpenRecords"); return [B, Rest]; }, p => { Assert.False(p.Gm.recordsPanelObject.IsShown); Assert.False(p.Game.Platform.QuitRequested); }),
        // The D-pad shows the ring and moves it; A presses what it rings.
        (p => { p.Go("SubClsssToHoning"); return [DpadDown, Rest, DpadDown, Rest]; }, p => Assert.True(Ring(p).Shown && Ring(p).Focused != null)),
        (p => { p.Go("SubClsssToHoning"); return [.. FocusOn(p, "gearObjects/1"), DpadRight, Rest, A, Rest]; }, p => Assert.Equal(2, p.Gm.currentGearIndex)),
        // A stick leaning less than its dead zone does nothing, however long.
        (_ => Hold(new PadState(StickX: 0.3f, StickY: -0.4f), 120), p => { Assert.False(Ring(p).Shown); Assert.Equal(0, p.Gm.currentClass); }),
        // Past it, with the ring hidden, Right steps the subclass once, then repeats only after the delay.
        (_ => [.. Hold(new PadState(StickX: 0.9f), 18), Rest], p => Assert.Equal(1, p.Gm.currentClass)),
        (_ => [.. Hold(new PadState(StickX: 0.9f), 60), Rest], p => Assert.InRange(p.Gm.currentClass, 4, 8)),
        (_ => [new PadState(StickX: 0.9f), Rest, new PadState(StickX: 0.9f), Rest], p => Assert.Equal(2, p.Gm.currentClass)),
        // The shoulders step the subclass even while the ring is shown, and leave the ring where it was.
        (p => [.. FocusOn(p, "ChangeLanguage"), new PadState(RightShoulder: true), Rest, new PadState(RightShoulder: true), Rest, new PadState(LeftShoulder: true), Rest],
            p => { Assert.Equal(1, p.Gm.currentClass); Assert.Equal("ChangeLanguage", Ring(p).Focused?.Name); Assert.True(Ring(p).Shown); }),
        // Start is the options key: nothing else answers it.
        (_ => [new PadState(Start: true), Rest], p => { Assert.True(p.Gm.subClassUI.IsShown); Assert.False(Ring(p).Shown); Assert.Equal(0, p.Gm.status); }),
    ];

    /// <summary>Tabs the focus to <paramref name="name"/> by key, so the pad's states go on from there; adds no state.</summary>
    private static IEnumerable<PadState> FocusOn(PlayerHarness p, string name)
    {
        for (int i = 0; i < 200 && !(Ring(p).Shown && Ring(p).Focused?.Name == name); i++) p.Key(GameKey.Tab);
        Assert.Equal(name, Ring(p).Focused?.Name);
        return [];
    }

    [Fact]
    public void PadStatesPlayAsTheKeysDo()
    {
        foreach (var (play, then) in Sequences)
        {
            var p = new PlayerHarness();
            foreach (var state in play(p).ToList()) p.Pad(state);
            then(p);
        }
    }

    [Fact]
    public void ALongFrameRepeatsAHeldDirectionOnceNotInABurst()
    {
        var keys = new PadKeys();
        var right = new PadState(Right: true);
        Assert.Single(keys.Take(right, 0f));
        Assert.Single(keys.Take(right, 5f));
        Assert.Empty(keys.Take(right, 0.01f));
        Assert.True(keys.Held);
        Assert.Empty(keys.Take(PadState.Rest, 0.01f));
        Assert.False(keys.Held);
        // A stick that reports no number is a stick at rest.
        Assert.Empty(keys.Take(new PadState(StickX: float.NaN, StickY: float.PositiveInfinity), 1f));
    }
}
