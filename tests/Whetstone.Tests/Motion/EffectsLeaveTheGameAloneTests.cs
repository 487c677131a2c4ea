using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Whetstone.Tests.Player;

namespace Whetstone.Tests.Motion;

/// <summary>
/// The effects only draw. The same session played with effects, with reduced motion and with no effects at
/// all leaves the game in the same state at every frame: every field of the game, every write to the store,
/// every draw of the random source, every sound, and every object of the scene the effects do not own.
/// </summary>
public class EffectsLeaveTheGameAloneTests
{
    private enum Motion { Full, Reduced, Off }

    // What the effects own: their own numbers, sparks and ghosts, and the motion settings, with the options switch that shows them.
    private static readonly string[] EffectsOwnPrefixes = ["bossHitEffects", "motion", "OptionsReduceMotion/caption"];

    private static bool EffectsOwn(SceneObject o) =>
        EffectsOwnPrefixes.Any(e => o.Name.StartsWith(e, StringComparison.Ordinal))
        || o.Name.StartsWith("bossHpBarImages/", StringComparison.Ordinal) && o.Name.EndsWith("/ghost", StringComparison.Ordinal);

    private static readonly FieldInfo[] GameFields = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => IsValue(f.FieldType) || f.FieldType.IsArray && IsValue(f.FieldType.GetElementType()!)).ToArray();

    private static bool IsValue(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string);

    [Fact]
    public void ASessionPlaysTheSameWithAndWithoutEffects()
    {
        var full = Play(Motion.Full).GetEnumerator();
        var reduced = Play(Motion.Reduced).GetEnumerator();
        var off = Play(Motion.Off).GetEnumerator();
        int frame = 0;
        while (full.MoveNext())
        {
            Assert.True(reduced.MoveNext() && off.MoveNext(), $"the runs differ in length at frame {frame}");
            // A fingerprint each frame; the whole state is written out only where they part.
            if (full.Current.Print != off.Current.Print)
                Assert.Fail($"frame {frame}: with effects the game differs from without:\n{FirstDifference(full.Current.Text(), off.Current.Text())}");
            if (full.Current.Print != reduced.Current.Print)
                Assert.Fail($"frame {frame}: with reduced motion the game differs:\n{FirstDifference(full.Current.Text(), reduced.Current.Text())}");
            frame++;
        }
        Assert.False(reduced.MoveNext() || off.MoveNext());
        Assert.True(frame > 1300, $"only {frame} frames were played");
    }

    [Fact]
    public void TheEffectsShowInTheSessionAndReducedMotionOnlyFades()
    {
        bool shook = false, squashed = false, flashed = false, faded = false;
        foreach (var _ in Play(Motion.Full, p =>
        {
            var screen = p.Gm.bossUI.Require<Look>();
            var boss = p.Gm.bossImage.Owner.Require<Look>();
            shook |= screen.OffsetX != 0f || screen.OffsetY != 0f;
            squashed |= boss.ScaleX != 1f;
            flashed |= boss.Flash > 0f;
        })) { }
        Assert.True(shook && squashed && flashed);

        foreach (var _ in Play(Motion.Reduced, p =>
        {
            foreach (var o in p.Game.Scene.AllObjects)
            {
                if (o.Get<Look>() is not { } look) continue;
                Assert.False(look.Moves, $"'{o.Name}' moves with reduced motion: scale {look.ScaleX} x {look.ScaleY}, offset {look.OffsetX}, {look.OffsetY}");
                faded |= look.Alpha is > 0f and < 1f;
            }
        })) { }
        Assert.True(faded);
    }

    /// <summary>
    /// Records, a honing attempt and its result, an upgrade, a won fight and a lost one, played as the window
    /// plays them: pointer frames through the input router, the pointer's buttons told to the effects. Yields
    /// the game's state after every frame.
    /// </summary>
    private static IEnumerable<State> Play(Motion motion, Action<PlayerHarness>? eachFrame = null)
    {
        var p = new PlayerHarness(s =>
        {
            s.AllMaterials(0, 100_000);
            s.Piece(0, 0, 12, upgraded: true);
            s.Piece(0, 1, 3, upgraded: false);
        });
        var settings = MotionSettings.Of(p.Game.Scene)!;
        settings.Reduced = motion == Motion.Reduced;
        settings.EffectsOn = motion != Motion.Off;
        var ease = ButtonEase.Of(p.Game.Scene)!;

        IEnumerable<State> Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                ease.Follow(p.Router.Hover, p.Router.Pressed);
                p.Game.Frame();
                eachFrame?.Invoke(p);
                yield return new State(Fingerprint(p), () => Snapshot(p));
            }
        }
        // Iterators, so each press comes when the session reaches it, after the frames before it.
        IEnumerable<State> Click(string name, int after)
        {
            var (x, y) = p.PointOf(name);
            p.Router.Handle(new PointerFrame(x, y, false, true, true, 0), PlayerHarness.Map);
            foreach (var s in Frames(1 + after)) yield return s;
        }
        IEnumerable<State> Rest(string name, int frames)
        {
            var (x, y) = p.PointOf(name);
            p.Router.Handle(new PointerFrame(x, y, false, false, false, 0), PlayerHarness.Map);
            foreach (var s in Frames(frames)) yield return s;
        }

        var session = new[]
        {
            Rest("NextSubClass", 12), Click("OpenRecords", 20), Click("CloseRecords", 5), Click("SubClsssToHoning", 40),
            Click("gearObjects/0", 30), Click("OnClickGearHoningButton", 15), Click("GearHoning", 30), Click("GearHoningProc", 260),
            Click("gearHoningCloseButtonObject", 5), Click("gearObjects/1", 5), Click("OnClickGearUpgradeButton", 15), Click("GearUpgrade", 60),
            Click("HoningToBoss", 40),
        }.SelectMany(s => s);
        foreach (var s in session) yield return s;
        // Quick taps until the boss falls, and a few after, which count for nothing.
        for (int i = 0; i < 16; i++) foreach (var s in Click("BossAttack", 2)) yield return s;
        foreach (var s in Frames(70).Concat(Click("bossResultPanelObject/BossToHoning", 40)).Concat(Click("HoningToBoss", 40))) yield return s;
        // A fight left to run out, then back.
        foreach (var s in Frames(620).Concat(Click("bossFailPanelObject/BossToHoning", 40))) yield return s;
    }

    /// <summary>The game after a frame: a fingerprint of it, and the whole of it as text, read while that frame is the current one.</summary>
    private readonly record struct State(ulong Print, Func<string> Text);

    /// <summary>A hash of everything <see cref="Snapshot"/> writes out, quick enough for every frame.</summary>
    private static ulong Fingerprint(PlayerHarness p)
    {
        ulong h = 14695981039346656037UL;
        void Mix(ulong v) { h ^= v; h *= 1099511628211UL; }
        void F(float f) => Mix(BitConverter.SingleToUInt32Bits(f));
        void S(string? t) => Mix((ulong)(t ?? "").GetHashCode());
        void R(Rect r) { F(r.X); F(r.Y); F(r.W); F(r.H); }
        void C(Color c) { F(c.R); F(c.G); F(c.B); F(c.A); }
        Mix((ulong)p.Game.Engine.FrameCount);
        foreach (var f in GameFields)
        {
            var v = f.GetValue(p.Gm);
            if (v is IEnumerable e and not string) foreach (var x in e) S(Convert.ToString(x, CultureInfo.InvariantCulture));
            else S(Convert.ToString(v, CultureInfo.InvariantCulture));
        }
        Mix((ulong)p.Store.Writes.Count);
        Mix((ulong)p.Store.CommitCount);
        if (p.Store.Writes.Count > 0) S(p.Store.Writes[^1].ToString());
        Mix((ulong)p.Game.Random.IntDraws.Count);
        Mix((ulong)p.Game.Random.FloatDraws.Count);
        foreach (var o in p.Game.Scene.AllObjects)
        {
            if (EffectsOwn(o)) continue;
            S(o.Name);
            Mix(o.ActiveSelf ? 1UL : 0UL);
            R(o.Rect);
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case TextLabel l: S(l.Text); C(l.Color); F(l.FontSize); break;
                    case Image i: S(i.Sprite?.ToString()); F(i.FillAmount); C(i.Color); break;
                    case Button btn: Mix(btn.Interactable ? 3UL : 2UL); break;
                    case SoundSource s: Mix((ulong)s.PlayCount); break;
                    case ScrollContent sc: F(sc.AnchoredPosition.Y); break;
                    case Slider sl: F(sl.Value); break;
                }
            }
        }
        return h;
    }

    /// <summary>The game as the rules see it, one line per field and object.</summary>
    private static string Snapshot(PlayerHarness p)
    {
        var b = new StringBuilder();
        b.Append("frame ").Append(p.Game.Engine.FrameCount).Append('\n');
        foreach (var f in GameFields) b.Append(f.Name).Append('=').Append(Show(f.GetValue(p.Gm))).Append('\n');
        var store = p.Store;
        b.Append("writes ").Append(store.Writes.Count).Append(" commits ").Append(store.CommitCount);
        if (store.Writes.Count > 0) b.Append(" last ").Append(store.Writes[^1]);
        b.Append("\nrandom ").Append(p.Game.Random.IntDraws.Count).Append(' ').Append(p.Game.Random.FloatDraws.Count).Append('\n');
        foreach (var o in p.Game.Scene.AllObjects)
        {
            if (EffectsOwn(o)) continue;
            b.Append(o.Name).Append(' ').Append(o.ActiveSelf ? '+' : '-').Append(' ').Append(o.Rect);
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case TextLabel l: b.Append(" text '").Append(l.Text).Append("' ").Append(l.Color).Append(' ').Append(l.FontSize); break;
                    case Image i: b.Append(" image ").Append(i.Sprite).Append(' ').Append(i.FillAmount.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(i.Color); break;
                    case Button btn: b.Append(" button ").Append(btn.Interactable); break;
                    case SoundSource s: b.Append(" sound ").Append(s.PlayCount); break;
                    case ScrollContent sc: b.Append(" scroll ").Append(sc.AnchoredPosition); break;
                    case Slider sl: b.Append(" slider ").Append(sl.Value); break;
                }
            }
            b.Append('\n');
        }
        return b.ToString();
    }

    private static string Show(object? v) => v switch
    {
        null => "null",
        string s => s,
        IEnumerable e => string.Join(",", e.Cast<object?>().Select(x => Convert.ToString(x, CultureInfo.InvariantCulture))),
        _ => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "",
    };

    private static string FirstDifference(string a, string b)
    {
        var la = a.Split('\n');
        var lb = b.Split('\n');
        for (int i = 0; i < Math.Min(la.Length, lb.Length); i++)
            if (la[i] != lb[i]) return $"  {la[i]}\n  {lb[i]}";
        return "  (one has more lines)";
    }
}
