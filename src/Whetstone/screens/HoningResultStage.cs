using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// What the honing result overlay shows of the outcome, drawn over the game's own pictures: the honed piece
/// with its level stamped on it, on warm light after a success and cracked and cold after a failure, once
/// the outcome is up. A press, Space or Enter while the outcome plays puts that picture and the result
/// word up at once. It reads the game and writes nothing of it: the overlay's clock runs out untouched by it,
/// and the close button comes when the game shows it.
/// </summary>
public sealed class HoningResultStage(GameManager gm, StringManager sm) : Component
{
    public SceneObject stage = null!;
    public Image art = null!;
    public Image tier = null!;
    public Image piece = null!;
    public SceneObject cracks = null!;
    public TextLabel level = null!;
    public Image levelBadge = null!;
    /// <summary>The result word while the game's own is not up yet, after a press finished the picture.</summary>
    public TextLabel word = null!;
    /// <summary>Catches the press that finishes the outcome; shown only while it plays.</summary>
    public SceneObject finish = null!;

    /// <summary>Whether the player asked for the outcome to go up at once, without the press.</summary>
    public GameOptions? options;

    /// <summary>A press finished the outcome's picture before the game's clock ran out.</summary>
    public bool Finished { get; private set; }

    /// <summary>The outcome is up: by the game's clock, or by a press.</summary>
    public bool OutcomeShown => stage.ActiveSelf;

    private static readonly Color FailedPiece = new(0.62f, 0.7f, 0.82f, 1f);

    /// <summary>The press that finishes the outcome at once.</summary>
    public void Finish()
    {
        if (!finish.IsShown) return;
        Finished = true;
        Show();
    }

    public override void Refresh() => Show();

    private void Show()
    {
        if (!IsAttached) return;
        var phase = PhaseOf(gm);
        if (phase is Phase.Hidden or Phase.Waiting) Finished = false;
        // The shorter result is the press made for the player, the moment the outcome starts.
        else if (phase == Phase.Playing && options is { ShortResult: true }) Finished = true;

        bool up = phase == Phase.Ended || (phase == Phase.Playing && Finished);
        finish.SetActive(phase == Phase.Playing && !Finished);
        word.Owner.SetActive(phase == Phase.Playing && Finished);
        stage.SetActive(up);
        if (!up) return;

        int c = gm.currentClass, g = gm.currentGearIndex;
        if ((uint)c >= GameManager.NUM_CLASS || (uint)g >= GameManager.NUM_GEAR) return;
        bool success = gm.gearHoningSuccess;
        art.Sprite = new Sprite(Pictures.HoningResult, success ? Pictures.HoningResultSuccess : Pictures.HoningResultFailure);
        tier.Sprite = gm.gearBackgroundSprites[g % 8];
        piece.Sprite = gm.gearSprites[g + c * GameManager.NUM_GEAR];
        piece.Color = success ? Color.White : FailedPiece;
        tier.Color = success ? Color.White : FailedPiece;
        cracks.SetActive(!success);
        level.Text = "+" + gm.gearLevel[c, g];
        level.Color = success ? Palette.Success : ResultLook.Cool;
        levelBadge.Color = success ? new Color(0.1f, 0.2f, 0.12f, 0.92f) : new Color(0.08f, 0.11f, 0.16f, 0.92f);
        if (word.Owner.ActiveSelf)
            word.Text = sm.GetText(success ? StringManager.Key.Success : StringManager.Key.Fail);
    }

    private enum Phase { Hidden, Waiting, Playing, Ended }

    // Read from the game's own state: the overlay shown, its clock, and whether the game has put up the close button.
    private static Phase PhaseOf(GameManager gm)
    {
        if (gm.gearHoningAnimationObject == null || !gm.gearHoningAnimationObject.IsShown) return Phase.Hidden;
        if (gm.gearHoningCloseButtonObject.ActiveSelf) return Phase.Ended;
        return gm.gearHoningAnimationTimer1 < 0f ? Phase.Waiting : Phase.Playing;
    }

    /// <summary>The colour the result word is drawn in, by the outcome it names.</summary>
    public Color WordInk(TextLabel _) => gm.gearHoningSuccess ? Palette.Success : ResultLook.Cool;
}
