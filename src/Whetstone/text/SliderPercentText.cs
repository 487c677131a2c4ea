using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>A slider's value in percent of its range, beside it.</summary>
public sealed class SliderPercentText(Slider slider) : TextView
{
    protected override string Compose(GameManager gm, StringManager sm)
    {
        float span = slider.MaxValue - slider.MinValue;
        float t = span > 0f ? (slider.Value - slider.MinValue) / span : 0f;
        return Phrases.Percent.In(gm.language, (int)MathF.Round(Math.Clamp(t, 0f, 1f) * 100f));
    }
}
