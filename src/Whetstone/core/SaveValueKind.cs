namespace Whetstone;

/// <summary>How a saved value is stored: the settings store keeps ints and floats apart.</summary>
public enum SaveValueKind
{
    Int = 0,
    Float = 1,
}
