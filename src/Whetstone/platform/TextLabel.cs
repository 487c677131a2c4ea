namespace Whetstone.Platform;

/// <summary>A text label: text and colour, plus how the window should set it.</summary>
public sealed class TextLabel : Component
{
    private string text = "";
    private Color color = Color.White;
    private float fontSize = 32f;
    private TextAlign align = TextAlign.Center;
    private FontWeight weight;
    private bool outline;

    public string Text { get => text; set => Set(ref text, value); }
    public Color Color { get => color; set => Set(ref color, value); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public TextAlign Align { get => align; set => Set(ref align, value); }
    public FontWeight Weight { get => weight; set => Set(ref weight, value); }

    /// <summary>A dark edge around every letter, for text that stands on pictures rather than on a plain fill.</summary>
    public bool Outline { get => outline; set => Set(ref outline, value); }
}
