/*
 * Builds the overlay that lists the keys, one row per entry of KeyLines, with the key on a small
 * card and its effect beside it. The window's height follows from the number of entries, so a new
 * key needs only a new entry. The overlay is built once and left hidden.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// The keys and what they do, with the game keys a player may have moved elsewhere; F1 shows it over
    /// whatever screen is up. A key named in words has its phrase.
    /// </summary>
    private static readonly (string Key, GameKey[] Bound, Phrase Does, Phrase? Named)[] KeyLines =
    [
        ("Esc", [], Phrases.KeyEscape, null),
        ("Enter", [GameKey.Enter], Phrases.KeyEnter, null),
        ("Space", [GameKey.Space], Phrases.KeySpace, null),
        (Phrases.ArrowKeys.English, [GameKey.Left, GameKey.Right], Phrases.KeyArrows, null),
        ("N", [], Phrases.KeyNextSteps, null),
        ("F1", [GameKey.F1], Phrases.KeyF1, null),
        ("F10", [], Phrases.KeyOptions, null),
        ("F11", [], Phrases.KeyF11, null),
        ("Tab", [], Phrases.KeyTab, null),
        (Phrases.UpDownKeys.English, [], Phrases.KeyUpDown, null),
        ("Esc", [], Phrases.KeyEscapeWaiting, null),
        ("", [], Phrases.KeyPad, Phrases.PadKey),
    ];

    /// <summary>
    /// Twelve entries give a height of 120 + 12 * 64 + 24 = 912, which is then centred on the
    /// canvas; the step leaves 8 between two cards.
    /// </summary>
    private const float KeyLineTop = 120f, KeyLineStep = 64f, KeyLineHeight = 56f;

    private void BuildKeysOverlay(SceneObject root)
    {
        // Over whatever screen is up, like every other panel.
        float height = KeyLineTop + KeyLines.Length * KeyLineStep + 24f;
        var (overlay, panel) = ModalWindow(root, "keysOverlay", new Rect(460, (Scene.CanvasHeight - height) / 2, 1000, height));
        TitleRow(panel, "keysOverlay/title", 40).Owner.Add(new PhraseText(Phrases.KeysTitle));
        for (int i = 0; i < KeyLines.Length; i++)
        {
            float y = KeyLineTop + i * KeyLineStep;
            var (key, bound, does, named) = KeyLines[i];
            var cap = Panel(panel, $"keysOverlay/key{i}", new Rect(40, y, 170, KeyLineHeight), Palette.Card);
            var name = Bold(Label(cap, $"keysOverlay/key{i}/name", new Rect(10, 0, 150, KeyLineHeight), key, TypeSize.Body, color: Palette.Accent));
            // A key named in words gets its text from a phrase, a key that can be moved gets it
            // from the options. No entry has both, so a label gets at most one of these
            // components.
            if (named != null) name.Owner.Add(new PhraseText(named));
            if (bound.Length > 0) name.Owner.Add(new KeyCapText(options, key, bound));
            Label(panel, $"keysOverlay/does{i}", new Rect(240, y, 720, KeyLineHeight), "", TypeSize.Body, TextAlign.Left).Owner.Add(new PhraseText(does));
        }
        var close = CloseSlot(panel, "keysOverlay/close", overlay.Hide);
        // The close button serves as both targets, as it is the only button here, and must be
        // built before this line.
        overlay.Add(new KeyTargets { Close = close, Primary = close });
        overlay.Add<KeysOverlay>();
        overlay.Hide();
    }
}
