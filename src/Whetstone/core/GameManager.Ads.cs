/*
 * Requests rewarded ads and asks for the next one, with the controller itself listening to the
 * service's callbacks. InitializeAds starts the chain: completed initialization calls LoadAd, and
 * a failed load, a failed show or a completed show calls it again.
 */
using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    public void InitializeAds()
    {
        // Chosen by platform on each call, so a value already in _gameId is overwritten.
        _gameId = Engine.Platform.IsIOS ? _iOSGameId : _androidGameId;
        Engine.Ads.Initialize(_gameId ?? "", _testMode, this);
    }

    public void LoadAd() => Engine.Ads.Load(_adUnitId ?? "", this);

    /// <summary>Asks the service to show the rewarded ad and returns at once; nothing waits for it.</summary>
    public void ShowAd() => Engine.Ads.Show(_adUnitId ?? "", this);

    public void OnInitializationComplete() => LoadAd();

    public void OnInitializationFailed(AdsInitializationError error, string message) { }

    public void OnAdLoaded(string adUnitId) { }

    public void OnAdLoadFailed(string adUnitId, AdsLoadError error, string message) => LoadAd();

    public void OnAdShowFailed(string adUnitId, AdsShowError error, string message) => LoadAd();

    public void OnAdShowStart(string adUnitId) { }

    public void OnAdShowClick(string adUnitId) { }

    public void OnAdShowComplete(string adUnitId, ShowCompletionState state)
    {
        // Another unit's id, or a show that ended in another state, requests nothing.
        if (string.Equals(adUnitId, _adUnitId, StringComparison.Ordinal) && state == ShowCompletionState.Completed) LoadAd();
    }
}
