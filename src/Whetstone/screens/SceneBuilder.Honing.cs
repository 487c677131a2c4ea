/*
 * Lays out the gear honing screen as a tree of scene objects. BuildHoningScreen makes the root
 * object and hands it to one builder per area: the gear and stone lists on the left, the selected
 * piece and its costs beside them, the boss entry below, and then the panels that open over all of
 * these. The builders store what has to change later in fields of gm and wire most buttons to its
 * methods. They also read sprites from gm's arrays, so those arrays must be filled before the
 * screen is built. Texts such as "0 / -" and "+0" are only starting values.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// The cell is square, and the lists of positions below add a gap of 6. The fourth column
    /// starts at 6 + 3 * 138 = 420 and ends at 552, exactly the width of the scroll view, so a
    /// larger cell or a fifth column needs a wider view.
    /// </summary>
    private const float GearCell = 132f;
    private const int GearColumns = 4;

    private void BuildHoningScreen(SceneObject root)
    {
        var ui = Obj(root, "honingUI", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        // Stored before the areas are built, so gm holds the screen's root from here on;
        // everything below hangs under this one object and is shown or hidden with it.
        gm.honingUI = ui;
        Img(ui, "honingUI/backdrop", new Rect(0, 0, 1920, 1080), new Sprite(Pictures.Backdrop, 1), raycast: true);

        // Top bar.
        Btn(ui, "HoningToSubClsss", new Rect(40, 30, 200, 80), gm.HoningToSubClsss, Key.Previous, TypeSize.Emphasis, ButtonVariant.Secondary);
        Bold(Caption(ui, "honingUI/title", new Rect(260, 30, 400, 80), Key.GearHoning, TypeSize.Heading, TextAlign.Left, Palette.Accent));
        View<SubClassNameText>(ui, "honingUI/subClassName", new Rect(660, 30, 450, 80), TypeSize.Emphasis);
        var raid = Panel(ui, "honingUI/raidItemLevelCard", new Rect(1340, 25, 540, 90), Palette.Card);
        Explain(raid, Phrases.ExplainRaidItemLevel);
        Caption(raid, "honingUI/raidItemLevelCaption", new Rect(20, 0, 300, 90), Key.RaidItemLevel, TypeSize.Body, TextAlign.Left);
        gm.gearHoningEquippedItemLevelText = Bold(Label(raid, "gearHoningEquippedItemLevelText", new Rect(300, 0, 220, 90), "22", TypeSize.Heading, TextAlign.Right, Palette.Accent));

        BuildGearList(ui);
        BuildStoneList(ui);
        BuildSelectedGear(ui);
        BuildCostPanel(ui);
        BuildFirstStepHint(ui);
        BuildBossEntry(ui);

        // These come after the screen's own cards because a later child lies on top of an earlier
        // one. Moving one of these calls up would put its panel underneath the cards it has to
        // cover.
        BuildStonePanel(ui);
        BuildUpgradePanel(ui);
        BuildHoningPanel(ui);
        BuildResultOverlay(ui);
        BuildNextStepsPanel(ui);
    }

    /// <summary>
    /// Each piece keeps one index g throughout: its cell, its sprite, its selection mark and its
    /// place in gm.gearObjects. gm.gearSprites therefore needs at least NUM_GEAR entries in the
    /// same order.
    /// </summary>
    private void BuildGearList(SceneObject ui)
    {
        var frame = Panel(ui, "honingUI/gearListFrame", new Rect(30, 130, 580, 640), Palette.Card);
        Caption(frame, "honingUI/gearListCaption", new Rect(0, 0, 580, 50), Key.Gear, TypeSize.Body);
        var viewport = Img(frame, "gearScrollView", new Rect(14, 54, 552, 576), new Sprite(Pictures.Panel, 1),
            Palette.Well, raycast: true).Owner;
        // The content can be taller than the 576 of the view: four rows take 4 * 138 + 6 = 558 and
        // fit, five take 696. Without clipping, the extra rows would be drawn over the stone list
        // below.
        viewport.ClipChildren = true;

        // Integer division rounded up, so a part-filled last row still counts: 9 pieces give (9 +
        // 3) / 4 = 3 rows, while 8 give 2.
        int rows = (GameManager.NUM_GEAR + GearColumns - 1) / GearColumns;
        var content = Obj(viewport, "gearScrollViewContentRectTransform", new Rect(0, 0, 552, rows * (GearCell + 6) + 6));
        gm.gearScrollViewContentRectTransform = content.Add<ScrollContent>();

        // The bar beside the list shows how much of it is in view and where.
        var track = Img(frame, "gearScrollBar", new Rect(569, 54, 7, 576), new Sprite(Pictures.Bar, 0), Palette.Track);
        var thumb = Img(track.Owner, "gearScrollBar/thumb", new Rect(0, 0, 7, 100), new Sprite(Pictures.Bar, 0), Palette.Muted);
        // The scroll bar needs both the scrolling content and the thumb, so it can only be
        // attached once these exist. The thumb's height of 100 is a starting size.
        track.Owner.Add(new ScrollBar(gm.gearScrollViewContentRectTransform, thumb.Owner));

        gm.gearObjects = new SceneObject[GameManager.NUM_GEAR];
        for (int g = 0; g < GameManager.NUM_GEAR; g++)
        {
            // Column from the remainder, row from the quotient: piece 5 is in column 1, row 1, at
            // x = 144 and y = 144.
            float x = 6 + (g % GearColumns) * (GearCell + 6);
            float y = 6 + (g / GearColumns) * (GearCell + 6);
            var button = Obj(content, $"gearObjects/{g}", new Rect(x, y, GearCell, GearCell));
            var bg = button.Add<Image>();
            // The backgrounds repeat after eight pieces, so piece 9 starts with background 1. The
            // array must hold at least eight sprites.
            bg.Sprite = gm.gearBackgroundSprites[g % 8];
            // Unwired: the game gives the button its handler at its first frame.
            button.Add<Button>();
            // Children 1, 2 and 3 are the piece's image, level label and upgrade marker (GameManager.GEAR_*_CHILD).
            Img(button, $"gearObjects/{g}/frame", new Rect(0, 0, GearCell, GearCell), new Sprite(Pictures.Panel, 2), Palette.Text.WithAlpha(0.08f));
            // The frame above has already taken child 0, which makes this child 1. The image,
            // label and marker are found by position, so a new child may only be added after the
            // marker, and before the outline if the outline is to stay on top.
            Img(button, $"gearObjects/{g}/image", new Rect(14, 10, GearCell - 28, GearCell - 28), gm.gearSprites[g]);
            OnPicture(Bold(Label(button, $"gearObjects/{g}/level", new Rect(4, GearCell - 38, GearCell - 14, 34), "+0", TypeSize.Body, TextAlign.Right)));
            var marker = Img(button, $"gearObjects/{g}/upgradeMarker", new Rect(6, 6, 34, 34), new Sprite(Pictures.UpgradeMarker, 0));
            // The marker starts hidden but is still created for each piece, because its child
            // position must exist.
            marker.Owner.Hide();
            SelectionOutline(button, $"gearObjects/{g}/selected", SelectedMark.Piece.Gear, g);
            gm.gearObjects[g] = button;
        }
    }

    /// <summary>
    /// Built like the gear list but without scrolling, so the frame must hold every stone. The
    /// second row ends at 48 + 104 + 98 = 250 of 260; a ninth stone would start at y = 256 and run
    /// out of the frame.
    /// </summary>
    private void BuildStoneList(SceneObject ui)
    {
        var frame = Panel(ui, "honingUI/stoneListFrame", new Rect(30, 790, 580, 260), Palette.Card);
        Caption(frame, "honingUI/stoneListCaption", new Rect(0, 0, 580, 44), Key.FacetAbilityStone, TypeSize.Body);
        gm.abilityStoneObjects = new SceneObject[GameManager.NUM_ABILITY_STONE];
        for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
        {
            // Cells are 132 by 98 and step by 140 and 104: stone 5 lands at x = 154, y = 152.
            float x = 14 + (s % 4) * 140;
            float y = 48 + (s / 4) * 104;
            var button = Obj(frame, $"abilityStoneObjects/{s}", new Rect(x, y, 132, 98));
            var bg = button.Add<Image>();
            bg.Sprite = gm.gearBackgroundSprites[s % 8];
            button.Add<Button>();
            // Child 2 is the stone's facet label (GameManager.STONE_FACETS_CHILD).
            Img(button, $"abilityStoneObjects/{s}/frame", new Rect(0, 0, 132, 98), new Sprite(Pictures.Panel, 2), Palette.Text.WithAlpha(0.08f));
            // The image is child 1, between the frame and the facet label, and so keeps the label
            // at the position where it is looked up.
            Img(button, $"abilityStoneObjects/{s}/image", new Rect(36, 4, 60, 60), gm.abilityStoneSprites[s]);
            OnPicture(Bold(Label(button, $"abilityStoneObjects/{s}/facets", new Rect(0, 64, 132, 32), "0 / 0", TypeSize.Note)));
            SelectionOutline(button, $"abilityStoneObjects/{s}/selected", SelectedMark.Piece.Stone, s);
            gm.abilityStoneObjects[s] = button;
        }
    }

    /// <summary>The ring drawn over a list entry while it is the selected piece; last child, so it lies on top.</summary>
    private void SelectionOutline(SceneObject button, string name, SelectedMark.Piece piece, int index)
    {
        // The ring takes its size from the button, so it fits both kinds of entry: a gear cell of
        // 132 gets a ring of 138 that starts 3 outside it. That is half the gap of 6, so the rings
        // of neighbouring pieces meet but do not overlap.
        var r = button.Rect;
        var ring = Img(button, name, new Rect(-3, -3, r.W + 6, r.H + 6), new Sprite(Pictures.SelectionOutline, 0));
        ring.Owner.Add(new SelectedMark(gm, piece, index));
        // Starts hidden; the SelectedMark added above carries the piece's kind and index, which
        // together tell this entry from those of the other list.
        ring.Owner.Hide();
    }

    // The selected-gear card, the cost panel and the stone panel over them share this height;
    // below them runs the first-step line.
    private const float CardHeight = 600f;

    /// <summary>
    /// Background, piece and upgrade animation share the same centre, at (330, 190) in the card,
    /// and are added from back to front. Swapping the calls would let the background cover the
    /// piece.
    /// </summary>
    private void BuildSelectedGear(SceneObject ui)
    {
        var card = Panel(ui, "honingUI/selectedGearCard", new Rect(640, 130, 660, CardHeight), Palette.Card);
        gm.selectGearBackground = Img(card, "selectGearBackground", new Rect(170, 30, 320, 320), gm.gearBackgroundSprites[0]);
        gm.selectGearImage = Img(card, "selectGearImage", new Rect(200, 60, 260, 260), gm.gearSprites[0]);
        gm.gearUpgradeAnimationImage = Img(card, "gearUpgradeAnimationImage", new Rect(150, 10, 360, 360), gm.gearUpgradeAnimationSprites1[0]);
        gm.gearUpgradeAnimationImage.Owner.Add(AnimationClock.Upgrade(gm));
        // Sprite 0 only fills the pictures when they are made. Hiding both keeps the first piece
        // from appearing as selected before there is a selection.
        gm.selectGearBackground.Owner.Hide();
        gm.selectGearImage.Owner.Hide();

        View<GearLevelText>(card, "honingUI/gearLevel", new Rect(40, 390, 260, 60), TypeSize.Emphasis);
        Label(card, "honingUI/gearLevelArrow", new Rect(300, 390, 60, 60), ">", TypeSize.Emphasis, color: Palette.Muted);
        View<GearNextLevelText>(card, "honingUI/gearNextLevel", new Rect(360, 390, 260, 60), TypeSize.Emphasis, color: Palette.Accent);

        var upgrade = Btn(card, "OnClickGearUpgradeButton", new Rect(40, 476, 280, 100), gm.OnClickGearUpgradeButton, Key.Upgrade, TypeSize.Emphasis);
        upgrade.Owner.Add(new RefusalExplainer(gm.UpgradePanelRefusal));
        gm.gearHoningButton = Btn(card, "OnClickGearHoningButton", new Rect(340, 476, 280, 100), gm.OnClickGearHoningButton, Key.Honing, TypeSize.Emphasis);
        gm.gearHoningButton.Owner.Add(new RefusalExplainer(gm.HoningRefusal));
        // The label is taken from the finished button, so this must follow the Btn call. Keeping
        // it in gm lets the caption be changed without rebuilding the button.
        gm.gearHoningButtonText = CaptionOf(gm.gearHoningButton);
    }

    private void BuildCostPanel(SceneObject ui)
    {
        var card = Panel(ui, "honingUI/costPanel", new Rect(1330, 130, 560, CardHeight), Palette.Card);
        Bold(Caption(card, "honingUI/costPanelTitle", new Rect(0, 10, 560, 56), Key.HoningCost, TypeSize.Emphasis, color: Palette.Accent));
        OwnMaterialsNote(card, "honingUI/costPanelOwner", new Rect(20, 62, 520, 34));

        // Fragment, leap stone and fusion material: one label each reads "balance / cost".
        gm.gearHoningDestructionStoneFragmentObject = MaterialPicture(card, "gearHoningDestructionStoneFragmentObject", new Rect(30, 104, 64, 64), 0).Owner;
        // Both fragment pictures stand in the same place and share the one label below. This one
        // starts hidden, and code that shows one must hide the other or they are drawn over each
        // other.
        gm.gearHoningGuardianStoneFragmentObject = MaterialPicture(card, "gearHoningGuardianStoneFragmentObject", new Rect(30, 104, 64, 64), 1).Owner;
        gm.gearHoningGuardianStoneFragmentObject.Hide();
        gm.gearHoningDestructionGuardianStoneFragmentText = Label(card, "gearHoningDestructionGuardianStoneFragmentText", new Rect(110, 104, 420, 64), "0 / -", TypeSize.Emphasis, TextAlign.Right);
        MaterialPicture(card, "honingUI/leapStoneIcon", new Rect(30, 176, 64, 64), 2);
        gm.gearHoningLeapStoneText = Label(card, "gearHoningLeapStoneText", new Rect(110, 176, 420, 64), "0 / -", TypeSize.Emphasis, TextAlign.Right);
        MaterialPicture(card, "honingUI/fusionMaterialIcon", new Rect(30, 248, 64, 64), 3);
        gm.gearHoningFusionMaterialText = Label(card, "gearHoningFusionMaterialText", new Rect(110, 248, 420, 64), "0 / -", TypeSize.Emphasis, TextAlign.Right);

        // Shard, shilling and gold: cost and balance in two columns.
        Caption(card, "honingUI/costColumn", new Rect(110, 320, 200, 44), Key.HoningCost, TypeSize.Body, TextAlign.Right);
        Caption(card, "honingUI/balanceColumn", new Rect(330, 320, 200, 44), Key.Balance, TypeSize.Body, TextAlign.Right);
        // Both helpers use the x and width of their column caption, 110 and 330 by 200, and align
        // right like it, so the numbers end under the headings. Called with the same y they form
        // one row; the rows step by 72, and the last ends at 574 of the card's 600.
        TextLabel Cost(string field, float y) => Label(card, field, new Rect(110, y, 200, 64), "-", TypeSize.Emphasis, TextAlign.Right);
        TextLabel Balance(string field, float y) => Label(card, field, new Rect(330, y, 200, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        MaterialPicture(card, "honingUI/shardIcon", new Rect(30, 366, 64, 64), 4);
        gm.gearHoningShardCostText = Cost("gearHoningShardCostText", 366);
        gm.gearHoningShardBalanceText = Balance("gearHoningShardBalanceText", 366);
        MaterialPicture(card, "honingUI/shillingIcon", new Rect(30, 438, 64, 64), 5);
        gm.gearHoningShillingCostText = Cost("gearHoningShillingCostText", 438);
        gm.gearHoningShillingBalanceText = Balance("gearHoningShillingBalanceText", 438);
        MaterialPicture(card, "honingUI/goldIcon", new Rect(30, 510, 64, 64), 6);
        gm.gearHoningGoldCostText = Cost("gearHoningGoldCostText", 510);
        gm.gearHoningGoldBalanceText = Balance("gearHoningGoldBalanceText", 510);
    }

    /// <summary>For a subclass that holds nothing yet: a line pointing down at the boss entry.</summary>
    private void BuildFirstStepHint(SceneObject ui)
    {
        // Fits between the cards and the boss entry: the cards end at 130 + 600 = 730, the hint
        // runs from 736 to 786, and the entry starts at 790. Raising CardHeight means moving both.
        var hint = Obj(ui, "firstStepHint", new Rect(640, 736, 1250, 50));
        hint.Add(new FirstStepHint(gm));
        Label(hint, "firstStepHint/text", new Rect(0, 0, 1060, 50), "", TypeSize.Body, TextAlign.Right, Palette.Accent)
            .Owner.Add(new PhraseText(Phrases.FirstStep));
        Img(hint, "firstStepHint/pointer", new Rect(1080, 2, 56, 48), new Sprite(Pictures.Pointer, 0));
        // The hint starts hidden as a whole, text and pointer together, with the FirstStepHint
        // component on the same object.
        hint.Hide();
    }

    private void BuildBossEntry(SceneObject ui)
    {
        var card = Panel(ui, "honingUI/bossEntry", new Rect(640, 790, 1250, 260), Palette.Card);
        Bold(Caption(card, "honingUI/bossCaption", new Rect(20, 10, 200, 50), Key.Boss, TypeSize.Body, TextAlign.Left, Palette.Accent));
        gm.bossThumbnailImage = Img(card, "bossThumbnailImage", new Rect(230, 20, 220, 220), gm.bossThumbnailSprites[0]);
        gm.bossThumbnailImage.Owner.Add<KeepClearOfNotices>();
        var previous = Btn(card, "PreviousBoss", new Rect(20, 110, 190, 90), gm.PreviousBoss, Key.Previous, TypeSize.Body, ButtonVariant.Secondary);
        var next = Btn(card, "NextBoss", new Rect(470, 110, 190, 90), gm.NextBoss, Key.Next, TypeSize.Body, ButtonVariant.Secondary);
        var openNextSteps = BuildBossReadiness(card);
        // The key targets sit on the screen's root rather than on this card, and refer to the very
        // buttons a click would use. BuildBossReadiness has to run first, because it returns the
        // button for the next steps.
        ui.Add(new KeyTargets { Previous = previous, Next = next, NextSteps = openNextSteps });
        Bold(View<BossNameText>(card, "honingUI/bossName", new Rect(690, 20, 540, 60), TypeSize.Emphasis, TextAlign.Left));
        Caption(card, "honingUI/recommendedCaption", new Rect(690, 84, 360, 44), Key.RecommendedRaidItemLevel, TypeSize.Body, TextAlign.Left);
        gm.bossEnterRecommendedItemLevelText = Label(card, "bossEnterRecommendedItemLevelText", new Rect(690, 128, 300, 56), "20", TypeSize.Emphasis, TextAlign.Left, Palette.Accent);
        Btn(card, "HoningToBoss", new Rect(1000, 140, 230, 100), gm.HoningToBoss, Key.Enter, TypeSize.Emphasis);
    }
}
