namespace Whetstone.Platform.Headless;

/// <summary>
/// A random source for tests. Values queued with <see cref="QueueInt"/> and <see cref="QueueFloat"/>
/// come out first, in order; after that it falls back to a seeded generator.
/// Every draw is logged, so a test can check how many were made and with which bounds.
/// </summary>
public sealed class TestRandom : IRandomSource
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly Random fallback;

    public TestRandom(int seed = 1) => fallback = new Random(seed);

    public List<(int Min, int Max)> IntDraws { get; } = new();
    public List<(float Min, float Max)> FloatDraws { get; } = new();

    /// <summary>One draw as it was made: its bounds and the value it gave. Doubles hold ints and floats exactly.</summary>
    public readonly record struct Draw(bool IsFloat, double Min, double Max, double Value);

    /// <summary>Told of every draw the moment it is made, ints and floats in one order.</summary>
    public event Action<Draw>? Drawn;

    /// <summary>When true, a draw with nothing queued throws instead of using the seeded fallback.</summary>
    public bool Strict { get; set; }

    public TestRandom QueueInt(params int[] values)
    {
        foreach (var v in values) ints.Enqueue(v);
        return this;
    }

    public TestRandom QueueFloat(params float[] values)
    {
        foreach (var v in values) floats.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntDraws.Add((minInclusive, maxExclusive));
        if (ints.Count > 0)
        {
            int v = ints.Dequeue();
            if (v < minInclusive || v >= maxExclusive)
                throw new InvalidOperationException($"queued {v} lies outside [{minInclusive}, {maxExclusive})");
            return Told(v);
        }
        if (Strict) throw new InvalidOperationException($"no queued int for [{minInclusive}, {maxExclusive})");
        return Told(fallback.Next(minInclusive, maxExclusive));

        int Told(int value)
        {
            Drawn?.Invoke(new Draw(false, minInclusive, maxExclusive, value));
            return value;
        }
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatDraws.Add((minInclusive, maxInclusive));
        if (floats.Count > 0) return Told(floats.Dequeue());
        if (Strict) throw new InvalidOperationException($"no queued float for [{minInclusive}, {maxInclusive}]");
        return Told(minInclusive + (float)fallback.NextDouble() * (maxInclusive - minInclusive));

        float Told(float value)
        {
            Drawn?.Invoke(new Draw(true, minInclusive, maxInclusive, value));
            return value;
        }
    }
}
