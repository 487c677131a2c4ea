/*
 * Samples which buttons are held and where the left stick leans, as raylib last polled them,
 * keeping nothing between calls; PadKeys compares successive states to find new presses and
 * applies the dead zone to the raw stick values.
 */
using Raylib_cs;

namespace Whetstone.Desktop.Input;

/// <summary>Reads the first pad through raylib into a plain <see cref="PadState"/>; a missing pad reads as one at rest.</summary>
internal static class PadInput
{
    private const int First = 0;

    public static bool Connected => Raylib.IsGamepadAvailable(First);

    public static PadState Read()
    {
        // A pad unplugged while a direction is held thus reads as released, which ends the key
        // repeat in PadKeys.
        if (!Connected) return PadState.Rest;
        static bool Down(GamepadButton b) => Raylib.IsGamepadButtonDown(First, b);
        return new PadState(
            Up: Down(GamepadButton.LeftFaceUp),
            Down: Down(GamepadButton.LeftFaceDown),
            Left: Down(GamepadButton.LeftFaceLeft),
            Right: Down(GamepadButton.LeftFaceRight),
            A: Down(GamepadButton.RightFaceDown),
            B: Down(GamepadButton.RightFaceRight),
            Start: Down(GamepadButton.MiddleRight),
            LeftShoulder: Down(GamepadButton.LeftTrigger1),
            RightShoulder: Down(GamepadButton.RightTrigger1),
            StickX: Raylib.GetGamepadAxisMovement(First, GamepadAxis.LeftX),
            StickY: Raylib.GetGamepadAxisMovement(First, GamepadAxis.LeftY));
    }
}
