using System.Globalization;

namespace Whetstone;

/// <summary>One saved key: its type, the values the game can hold there, and how it reads any other.</summary>
public sealed class SaveEntryInfo
{
    internal SaveEntryInfo(string key, SaveValueKind kind, int min, int max, int step = 1,
        OutOfRangeReading reading = OutOfRangeReading.UseDefault, int defaultBits = 0)
    {
        Key = key;
        Kind = kind;
        Min = min;
        Max = max;
        Step = step;
        Reading = reading;
        DefaultBits = defaultBits;
    }

    /// <summary>How the game reads a value outside the range.</summary>
    public OutOfRangeReading Reading { get; }

    /// <summary>The default, as an int or as the bits of a float.</summary>
    public int DefaultBits { get; }

    /// <summary>
    /// The value the game uses for what is stored under this key, as an int or the bits of a float;
    /// false when the game does not use the stored value at all (the wrong type, or one it draws anew),
    /// so that leaving the entry out changes nothing.
    /// </summary>
    public bool TryReadAsGame(SaveValueKind storedKind, int storedBits, out int bits)
    {
        bits = storedBits;
        if (storedKind != Kind) return false;
        if (Kind == SaveValueKind.Int)
        {
            if (Accepts(storedBits)) return true;
            bits = Reading switch
            {
                OutOfRangeReading.Clamp => Math.Clamp(storedBits, Min, Max),
                _ => DefaultBits,
            };
            return Reading != OutOfRangeReading.DrawAnew;
        }
        float f = BitConverter.Int32BitsToSingle(storedBits);
        if (Accepts(f)) return true;
        bits = Reading == OutOfRangeReading.Clamp && !float.IsNaN(f)
            ? BitConverter.SingleToInt32Bits(Math.Clamp(f, Min, Max))
            : DefaultBits;
        return Reading != OutOfRangeReading.DrawAnew;
    }

    public string Key { get; }
    public SaveValueKind Kind { get; }

    /// <summary>Smallest valid value (for a float: the lower bound of the closed range).</summary>
    public int Min { get; }

    /// <summary>Largest valid value (for a float: the upper bound of the closed range).</summary>
    public int Max { get; }

    /// <summary>Valid ints are Min, Min + Step, ... up to Max (the stone success rates move in tens).</summary>
    public int Step { get; }

    public bool Accepts(int value) =>
        Kind == SaveValueKind.Int && value >= Min && value <= Max && ((long)value - Min) % Step == 0;

    /// <summary>NaN is never valid: it fails both comparisons.</summary>
    public bool Accepts(float value) => Kind == SaveValueKind.Float && value >= Min && value <= Max;

    /// <summary>The valid values as a player would read them: "0..25", "25, 35, 45, 55, 65 or 75", "any whole number".</summary>
    public string RangeText
    {
        get
        {
            if (Kind == SaveValueKind.Int && Min == int.MinValue && Max == int.MaxValue) return "any whole number";
            if (Step != 1)
            {
                var values = new List<string>();
                for (long v = Min; v <= Max; v += Step) values.Add(v.ToString(CultureInfo.InvariantCulture));
                return string.Join(", ", values.Take(values.Count - 1)) + " or " + values[^1];
            }
            return Min.ToString(CultureInfo.InvariantCulture) + ".." + Max.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override string ToString() => $"{Key} ({(Kind == SaveValueKind.Int ? "int" : "float")} {RangeText})";
}
