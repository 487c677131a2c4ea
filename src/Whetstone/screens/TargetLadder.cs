namespace Whetstone;

/// <summary>Round targets: 10, 12, 15, 20, 25, 30, 40, 50, 60, 80, then the same times 10, 100, ...</summary>
public static class TargetLadder
{
    private static readonly int[] Steps = [10, 12, 15, 20, 25, 30, 40, 50, 60, 80];

    /// <summary>The smallest round target above <paramref name="value"/>.</summary>
    public static long Above(long value)
    {
        for (long scale = 1; ; scale *= 10)
            foreach (int s in Steps)
                if (s * scale > value) return s * scale;
    }

    /// <summary>The largest round target below <paramref name="value"/>; 10 at the least.</summary>
    public static long Below(long value)
    {
        long best = Steps[0];
        for (long scale = 1; Steps[0] * scale < value; scale *= 10)
            foreach (int s in Steps)
                if (s * scale < value) best = s * scale;
        return best;
    }
}
