namespace Whetstone;

/// <summary>What the game does at load with a stored value outside its range.</summary>
public enum OutOfRangeReading
{
    /// <summary>Reads the key's default instead.</summary>
    UseDefault,
    /// <summary>Reads the nearest valid value (a NaN float reads the default).</summary>
    Clamp,
    /// <summary>Draws a new value at random and saves it.</summary>
    DrawAnew,
}
