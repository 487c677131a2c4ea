/*
 * Hears how a Load ended, with adUnitId telling overlapping requests apart.
 */
namespace Whetstone.Platform;

public interface IAdsLoadListener
{
    void OnAdLoaded(string adUnitId);
    void OnAdLoadFailed(string adUnitId, AdsLoadError error, string message);
}
