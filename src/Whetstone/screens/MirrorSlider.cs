using Whetstone.Platform;

namespace Whetstone;

/// <summary>Keeps a second slider on the value of the one it stands for, without setting that one off.</summary>
public sealed class MirrorSlider(Slider source) : Component
{
    public override void Refresh() => Owner.Require<Slider>().SetValueWithoutNotify(source.Value);
}
