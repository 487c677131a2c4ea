namespace Whetstone.Platform;

/// <summary>A component that puts the game back to what the store holds after a failed save.</summary>
public interface ISaveFailureListener
{
    void SaveFailed(SaveFault fault);
}
