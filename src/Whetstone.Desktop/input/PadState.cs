namespace Whetstone.Desktop.Input;

/// <summary>
/// What one pad reports in one frame: the buttons held and the left stick, each axis from -1 to 1 with y growing
/// downwards. A plain value, so the pad's path is tested without one.
/// </summary>
public readonly record struct PadState(
    bool Up = false, bool Down = false, bool Left = false, bool Right = false,
    bool A = false, bool B = false, bool Start = false,
    bool LeftShoulder = false, bool RightShoulder = false,
    float StickX = 0f, float StickY = 0f)
{
    /// <summary>No pad, or one at rest.</summary>
    public static readonly PadState Rest = new();

    /// <summary>Something is held or the stick leans past its dead zone: the game must keep looking.</summary>
    public bool Active => Up || Down || Left || Right || A || B || Start || LeftShoulder || RightShoulder
        || MathF.Abs(StickX) >= PadKeys.DeadZone || MathF.Abs(StickY) >= PadKeys.DeadZone;
}
