using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>The keys and what they do; F1 shows it over whatever screen is up.</summary>
    private static readonly (string Key, Phrase Does)[] KeyLines =
    [
        ("Esc", Phrases.KeyEscape),
        ("Enter", Phrases.KeyEnter),
        ("Space", Phrases.KeySpace),
        (Phrases.ArrowKeys.English, Phrases.KeyArrows),
        ("F1", Phrases.KeyF1),
        ("F11", Phrases.KeyF11),
    ];

    private void BuildKeysOverlay(SceneObject root)
    {
        var panel = Panel(root, "keysOverlay", new Rect(460, 230, 1000, 620));
        Bold(Label(panel, "keysOverlay/title", new Rect(40, 24, 700, 70), "", TypeSize.Heading, TextAlign.Left, Palette.Accent))
            .Owner.Add(new PhraseText(Phrases.KeysTitle));
        for (int i = 0; i < KeyLines.Length; i++)
        {
            float y = 120 + i * 76;
            var (key, does) = KeyLines[i];
            var cap = Panel(panel, $"keysOverlay/key{i}", new Rect(40, y, 170, 60), Palette.Card);
            Bold(Label(cap, $"keysOverlay/key{i}/name", new Rect(10, 0, 150, 60), key, TypeSize.Body, color: Palette.Accent));
            Label(panel, $"keysOverlay/does{i}", new Rect(240, y, 720, 60), "", TypeSize.Body, TextAlign.Left).Owner.Add(new PhraseText(does));
        }
        var close = Btn(panel, "keysOverlay/close", new Rect(820, 24, 150, 70), panel.Hide, Key.Close, TypeSize.Body, ButtonVariant.Quiet);
        panel.Add(new KeyTargets { Close = close });
        panel.Add<KeysOverlay>();
        panel.Hide();
    }
}
