namespace Whetstone.Platform;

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
