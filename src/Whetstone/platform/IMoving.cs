namespace Whetstone.Platform;

/// <summary>
/// A component that can be in motion: while it is, every frame changes what the game shows or does,
/// so the window must keep frames coming. When nothing in the scene moves, a frame changes nothing
/// and the window may wait for input instead.
/// </summary>
public interface IMoving
{
    bool IsMoving { get; }
}
