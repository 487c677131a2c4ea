namespace Whetstone.Platform;

public enum ShowCompletionState { Skipped, Completed, Unknown }
public enum AdsInitializationError { Unknown, InternalError, InvalidArgument }
public enum AdsLoadError { Unknown, NoFill, InternalError, Timeout }
public enum AdsShowError { Unknown, NotReady, NotInitialized, InternalError }

public interface IAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(AdsInitializationError error, string message);
}

public interface IAdsLoadListener
{
    void OnAdLoaded(string adUnitId);
    void OnAdLoadFailed(string adUnitId, AdsLoadError error, string message);
}

public interface IAdsShowListener
{
    void OnAdShowFailed(string adUnitId, AdsShowError error, string message);
    void OnAdShowStart(string adUnitId);
    void OnAdShowClick(string adUnitId);
    void OnAdShowComplete(string adUnitId, ShowCompletionState state);
}

/// <summary>A rewarded-video advertising service. Every report arrives later, on the main thread.</summary>
public interface IAdService
{
    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);
    void Load(string adUnitId, IAdsLoadListener listener);
    void Show(string adUnitId, IAdsShowListener listener);

    /// <summary>Called by the engine at the start of each frame; due reports are delivered here.</summary>
    void Tick(float frameTime);

    /// <summary>Whether the service has something under way that later frames will deliver or show.</summary>
    bool IsBusy => false;
}
