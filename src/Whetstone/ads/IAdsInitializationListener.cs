/*
 * Hears how Initialize ended; TestAdService ignores the listener of a repeated call.
 */
namespace Whetstone.Platform;

public interface IAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(AdsInitializationError error, string message);
}
