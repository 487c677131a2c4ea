/*
 * Follows one Show: TestAdService reports either a failure alone, or a start and later a
 * completion carrying its state.
 */
namespace Whetstone.Platform;

public interface IAdsShowListener
{
    void OnAdShowFailed(string adUnitId, AdsShowError error, string message);
    void OnAdShowStart(string adUnitId);
    void OnAdShowClick(string adUnitId);
    void OnAdShowComplete(string adUnitId, ShowCompletionState state);
}
