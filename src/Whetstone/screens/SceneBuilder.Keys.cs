using Whetstone.Platform;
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
        ("N", Phrases.KeyNextSteps),
        ("F1", Phrases.KeyF1),
        ("F11", Phrases.KeyF11),
    ];

    private void BuildKeysOverlay(SceneObject root)
    {
        var panel = Panel(root, "keysOverlay", new Rect(460, 192, 1000, 696));
        Label(panel, "keysOverlay/title", new Rect(40, 24, 700, 70), "", 44f, TextAlign.Left, AccentColor)
            .Owner.Add(new PhraseText(Phrases.KeysTitle));
        for (int i = 0; i < KeyLines.Length; i++)
        {
            float y = 120 + i * 76;
            var (key, does) = KeyLines[i];
            var cap = Panel(panel, $"keysOverlay/key{i}", new Rect(40, y, 170, 60), CardColor);
            Label(cap, $"keysOverlay/key{i}/name", new Rect(10, 0, 150, 60), key, 30f, color: AccentColor);
            Label(panel, $"keysOverlay/does{i}", new Rect(240, y, 720, 60), "", 30f, TextAlign.Left).Owner.Add(new PhraseText(does));
        }
        var close = Btn(panel, "keysOverlay/close", new Rect(820, 24, 150, 70), panel.Hide, Key.Close, 28f, CardColor);
        panel.Add(new KeyTargets { Close = close });
        panel.Add<KeysOverlay>();
        panel.Hide();
    }
}
