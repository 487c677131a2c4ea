namespace Whetstone.Platform;

/// <summary>The game's ordinary random source: a seedable generator.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    // NextDouble never yields 1.0; scale by the next float above 1 so that max itself can come out.
    public float Range(float minInclusive, float maxInclusive)
    {
        float v = minInclusive + (float)(random.NextDouble() * (1.0 + 1e-7)) * (maxInclusive - minInclusive);
        return MathF.Min(v, maxInclusive);
    }
}
