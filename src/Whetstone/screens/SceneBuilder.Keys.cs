using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>The keys and what they do, with the game keys a player may have moved elsewhere; F1 shows it over whatever screen is up.</summary>
    private static readonly (string Key, GameKey[] Bound, Phrase Does)[] KeyLines =
    [
        ("Esc", [], Phrases.KeyEscape),
        ("Enter", [GameKey.Enter], Phrases.KeyEnter),
        ("Space", [GameKey.Space], Phrases.KeySpace),
        (Phrases.ArrowKeys.English, [GameKey.Left, GameKey.Right], Phrases.KeyArrows),
        ("N", [], Phrases.KeyNextSteps),
        ("F1", [GameKey.F1], Phrases.KeyF1),
        ("F10", [], Phrases.KeyOptions),
        ("F11", [], Phrases.KeyF11),
    ];

    private void BuildKeysOverlay(SceneObject root)
    {
        // Over whatever screen is up, like every other panel.
        var (overlay, panel) = ModalWindow(root, "keysOverlay", new Rect(460, 160, 1000, 760));
        TitleRow(panel, "keysOverlay/title", 40).Owner.Add(new PhraseText(Phrases.KeysTitle));
        for (int i = 0; i < KeyLines.Length; i++)
        {
            float y = 120 + i * 76;
            var (key, bound, does) = KeyLines[i];
            var cap = Panel(panel, $"keysOverlay/key{i}", new Rect(40, y, 170, 60), Palette.Card);
            var name = Bold(Label(cap, $"keysOverlay/key{i}/name", new Rect(10, 0, 150, 60), key, TypeSize.Body, color: Palette.Accent));
            if (bound.Length > 0) name.Owner.Add(new KeyCapText(options, key, bound));
            Label(panel, $"keysOverlay/does{i}", new Rect(240, y, 720, 60), "", TypeSize.Body, TextAlign.Left).Owner.Add(new PhraseText(does));
        }
        var close = CloseSlot(panel, "keysOverlay/close", overlay.Hide);
        overlay.Add(new KeyTargets { Close = close });
        overlay.Add<KeysOverlay>();
        overlay.Hide();
    }
}
