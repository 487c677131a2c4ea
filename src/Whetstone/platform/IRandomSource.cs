namespace Whetstone.Platform;

/// <summary>Random numbers: ints uniform over [min, max), floats uniform over [min, max].</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}
