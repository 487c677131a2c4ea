/*
 * Checks the edges of the screens, where text, boxes or buttons run out of room or out of use.
 * Most tests seed a save, start a headless game or a player harness on it, drive it with presses,
 * and then read rectangles, colours and texts off the scene. A frame runs between a change and the
 * reading of it, so that the screen has caught up. The error window is tested without a game,
 * through the words and keys it is given. Overlaps is the shared measure of one box covering
 * another.
 */
using Whetstone.Ui;
using Whetstone.Desktop;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Window;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Player;
using Whetstone.Text;

namespace Whetstone.Tests.Panels;

public class EdgeTests
{
    /// <summary>
    /// Both sides of the shared area must be above zero, so boxes that merely touch count as apart:
    /// one ending at x = 100 and one starting there do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.Intersect(b) is { W: > 0f, H: > 0f };

    [Fact]
    public void AFullRowsFacetButtonLooksDisabledAndStillDoesNothingWhenPressed()
    {
        // Ten used slots fill row 0 of stone 2, while row 1 is left unseeded and can still be
        // faceted. The two buttons are then compared on the same screen.
        var game = TestGame.Save(s => s.StoneRow(2, 0, 1, 2, 1, 2, 1, 2, 1, 2, 1, 2)).StoneSelected(2);
        game.Frame();
        Assert.True(LooksDisabled.On(game.Object("Facet0")));
        Assert.Equal(Palette.Disabled, DrawnColors.Text(game.Label("Facet0/caption")));
        Assert.False(LooksDisabled.On(game.Object("Facet1")));
        Assert.NotEqual(Palette.Disabled, DrawnColors.Text(game.Label("Facet1/caption")));
        // The rules never disable a facet button: the press goes through and changes nothing.
        Assert.True(game.Button("Facet0").Interactable);
        // Play counts are summed over the whole scene, with 0 for an object that has no sound
        // source, so a sound from any object during the press would change the total.
        int sounds = game.Scene.AllObjects.Sum(o => o.Get<SoundSource>()?.PlayCount ?? 0);
        Assert.True(game.Press("Facet0"));
        Assert.Empty(game.Store.Writes);
        Assert.Empty(game.Random.IntDraws);
        Assert.Equal(sounds, game.Scene.AllObjects.Sum(o => o.Get<SoundSource>()?.PlayCount ?? 0));
        // Faceting the other row leaves it pressable-looking until it too is full.
        Assert.True(game.Press("Facet1"));
        // One facet uses one of the row's ten slots, so nine stay open and the button must keep
        // its normal look.
        game.Frame();
        Assert.False(LooksDisabled.On(game.Object("Facet1")));
    }

    [Theory]
    [InlineData("honingUI/leapStoneIcon", "gearHoningLeapStoneText")]
    [InlineData("honingUI/leapStoneIcon", "gearHoningFusionMaterialText")]
    [InlineData("honingUI/shardIcon", "gearHoningShardCostText")]
    [InlineData("honingUI/goldIcon", "gearHoningGoldBalanceText")]
    [InlineData("honingUI/goldIcon", "gearHoningShillingBalanceText")]
    public void AMaterialsNameCoversNoneOfTheValuesBesideIt(string icon, string value)
    {
        var p = new PlayerHarness(s => s.AllMaterials(0, TestGame.Plenty));
        p.Go("SubClsssToHoning");
        // The delay is turned into frames at 60 a second, rounded up, with two more to be past it:
        // a delay of 0.5 s would give 32 frames.
        p.Rest(icon, (int)MathF.Ceiling(Tooltip.DelaySeconds * 60f) + 2);
        // This comes before the overlap checks so that they judge a tooltip on display and do not
        // pass for want of one.
        Assert.True(Tooltip.Of(p.Game.Scene)!.Showing >= 0);
        var tip = p.Game.Object("tooltip").VisibleRect;
        Assert.False(Overlaps(tip, p.Game.Object(value).VisibleRect), $"{tip} covers {value}");
        Assert.False(Overlaps(tip, p.Game.Object(icon).VisibleRect));
    }

    [Fact]
    public void ANameWithNoRoomOnTheLeftGoesAboveItsPicture()
    {
        // The box is 300 wide and the icon starts at x = 100, so the left side lacks 200. Above
        // there is room: 52 of height against 700.
        var icon = new Rect(100, 700, 34, 34);
        var r = Tooltip.PlaceBeside(icon, 300, 52);
        Assert.False(Overlaps(r, icon));
        Assert.True(r.Y + r.H <= icon.Y);
        Assert.True(r.X >= 0 && r.X + r.W <= Scene.CanvasWidth);
    }

    /// <summary>A screen, the buttons that lead to it, and the pictures on it a notice must leave clear.</summary>
    public sealed record NoticeCase(string Name, string[] Way, string[] Kept)
    {
        /// <summary>
        /// The test runner prints a case through ToString, so a failure is named by its screen.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Way is pressed from first to last, starting at the screen the harness opens on, so an empty
    /// Way tests that screen itself. A new case needs the whole path, as the boss case shows by
    /// passing through honing.
    /// </summary>
    public static TheoryData<NoticeCase> NoticeScreens() => new()
    {
        new("subclass", [], ["subClassImage", $"classImages/{GameManager.SubClassGroup(0)}"]),
        new("honing", ["SubClsssToHoning"], ["bossThumbnailImage"]),
        new("boss", ["SubClsssToHoning", "HoningToBoss"], ["BossAttack"]),
    };

    [Theory]
    [MemberData(nameof(NoticeScreens))]
    public void ANoticeNeverCoversAPortraitOrTheBoss(NoticeCase c)
    {
        var p = new PlayerHarness(s => s.AllMaterials(0, TestGame.Plenty));
        foreach (var button in c.Way) p.Go(button);
        // One notice takes no arguments; the other carries a material's name and two seven-digit
        // amounts, so the box is tried with short and long text.
        foreach (var (text, args) in new[] { (Phrases.RowFull, Array.Empty<object>()), (Phrases.NotEnough, [MaterialNames.Of(Material.Gold), 1_000_000, 2_000_000]) })
        {
            p.Notices.Show(text, args);
            p.Game.Frame();
            var notice = p.Game.Object("noticeObject").VisibleRect;
            foreach (var name in c.Kept) Assert.False(Overlaps(notice, p.Game.Object(name).VisibleRect), $"the notice {notice} covers {name}");
            Assert.True(notice.X >= 0 && notice.X + notice.W <= Scene.CanvasWidth && notice.Y >= 0 && notice.Y + notice.H <= Scene.CanvasHeight);
        }
    }

    [Fact]
    public void TheKeysHintStandsInsideTheRecordsWindowAndClearOfItsEdge()
    {
        var game = TestGame.Save().Started();
        Assert.True(game.Press("OpenRecords"));
        game.Frame();
        var window = game.Object("recordsPanelObject/window").VisibleRect;
        var inside = game.Object("recordsPanelObject/keysHint").VisibleRect;
        // A rectangle equals its intersection with the window just when it lies wholly inside, so
        // a hint sticking out on any side fails here.
        Assert.Equal(inside, inside.Intersect(window));
        Assert.Equal("F1: keys", game.Text("recordsPanelObject/keysHint"));
        var screen = game.Object("subClassUI/keysHint").VisibleRect;
        // The hint of the screen behind must lie wholly below or wholly above the window. Standing
        // beside it at the same height would not pass.
        Assert.True(screen.Y >= window.Y + window.H || screen.Y + screen.H <= window.Y);
    }

    [Theory]
    [InlineData(LanguageCodes.English, "The game cannot start", "is a folder, not a file.", "Quit", "Escape or Enter quits")]
    [InlineData(LanguageCodes.Korean, "게임을 시작할 수 없습니다", "파일이 아니라 폴더입니다.", "종료", "Esc 또는 Enter로 종료합니다")]
    // A language the game does not speak falls back to English, as the game does.
    [InlineData(53, "The game cannot start", "is a folder, not a file.", "Quit", "Escape or Enter quits")]
    public void TheErrorWindowSaysWhyInThePlayersLanguage(int language, string title, string part, string quit, string hint)
    {
        // A real folder is passed where a save file belongs, which makes opening fail in a known
        // way. Its name is unique, so the runs for each language do not meet.
        string folder = Directory.CreateTempSubdirectory("whetstone-error-").FullName;
        try
        {
            var opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = folder });
            Assert.Null(opened.Store);
            Assert.Equal(DesktopApp.ExitFailed, opened.ExitCode);
            // Standard error keeps its English, word for word.
            Assert.Equal(opened.ErrorWords!.In(LanguageCodes.English), opened.Error);
            // The failure carries its words in a form that can be read in each language, so the
            // window's text can differ from the English kept in Error.
            var words = ErrorScreen.In(opened.ErrorWords, language);
            Assert.Equal(title, words.Title);
            Assert.Contains(part, words.Message);
            // The message has to hold the full path of a file in that folder, not just the folder
            // that was refused.
            Assert.Contains(Path.Combine(folder, "save.db"), words.Message);
            Assert.Equal(quit, words.Quit);
            Assert.Equal(hint, words.Hint);
        }
        finally
        {
            // Runs even when an assertion above throws, so a failing case leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void OnlyEscapeAndEnterQuitTheErrorWindowFromTheKeyboard()
    {
        Assert.True(ErrorScreen.Quits(Raylib_cs.KeyboardKey.Escape));
        Assert.True(ErrorScreen.Quits(Raylib_cs.KeyboardKey.Enter));
        // The keypad's Enter is a key code of its own and needs its own check.
        Assert.True(ErrorScreen.Quits(Raylib_cs.KeyboardKey.KpEnter));
        Assert.False(ErrorScreen.Quits(Raylib_cs.KeyboardKey.Space));
    }

    /// <summary>
    /// Built at first use and then shared by both language runs, since the test class is created
    /// anew for each. It holds null when rasterizing gives nothing, and the test then stops at its
    /// NotNull check.
    /// </summary>
    private static readonly Lazy<FontSet?> MeasuringFont = new(() => FontSet.Rasterize([]) is { } raster ? FontSet.ForMeasuring(raster) : null);

    /// <summary>The result panels' own labels, won and lost, in both languages: none shrinks below the smallest size.</summary>
    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void TheFightPanelsFitTheirBoxes(int language)
    {
        var f = MeasuringFont.Value;
        Assert.NotNull(f);
        // Misfits are collected over both outcomes and reported together, so one run lists each
        // label that is too long.
        var misfits = new List<string>();
        foreach (bool win in new[] { true, false })
        {
            // The longest names and the largest numbers: the last boss at a great item level.
            var game = TestGame.Save(s => { s.Seed("currentBossIndex00", 32); s.Seed("recordBossFastestWin32", 1.5f); }).Language(language).InFight();
            var gm = game.Game;
            // For a win, the largest damage is set and the attack pressed until the fight's status
            // leaves 0; each press must succeed, so a dead button fails the test and does not loop
            // forever. For a loss, the boss keeps 1 health while the timer is set to its full
            // time, and the next frame ends the fight.
            if (win) { gm.damage = int.MaxValue; while (gm.bossStatus == 0) Assert.True(game.Press("BossAttack")); }
            else { gm.bossHpMultiplier = 1; gm.bossHp = 1; gm.bossTimer = gm.bossTime[32]; game.Frame(); }
            game.Frame();
            string panel = win ? "bossResultPanelObject" : "bossFailPanelObject";
            foreach (var o in game.Scene.AllObjects)
            {
                // Labels are picked by the panel's name at the start of their own, so a label
                // added to the panel later is measured too. Hidden and empty ones are passed over.
                if (!o.Name.StartsWith(panel, StringComparison.Ordinal) || !o.IsShown || o.Get<TextLabel>() is not { Text.Length: > 0 } label) continue;
                float size = TextFit.Size(f!, label.Text, label.FontSize, o.Rect.W, o.Rect.H);
                // The 0.01 allows for float rounding: if the smallest size were 14, a fit of
                // 13.995 would pass and 13.9 would not.
                if (size < Layout.SmallestLabel - 0.01f) misfits.Add($"{o.Name}: '{label.Text}' shrinks to {size:F1}");
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }
}
