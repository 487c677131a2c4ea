namespace Whetstone.Platform.Headless;

/// <summary>
/// An advertising service that only records what it was asked; a test plays the service's part
/// by calling the listeners itself.
/// </summary>
public sealed class RecordingAdService : IAdService
{
    public List<(string GameId, bool TestMode)> Initializations { get; } = new();
    public List<string> Loads { get; } = new();
    public List<string> Shows { get; } = new();
    public IAdsInitializationListener? InitializationListener { get; private set; }
    public IAdsLoadListener? LoadListener { get; private set; }
    public IAdsShowListener? ShowListener { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        Initializations.Add((gameId, testMode));
        InitializationListener = listener;
    }

    public void Load(string adUnitId, IAdsLoadListener listener)
    {
        Loads.Add(adUnitId);
        LoadListener = listener;
    }

    public void Show(string adUnitId, IAdsShowListener listener)
    {
        Shows.Add(adUnitId);
        ShowListener = listener;
    }

    public void Tick(float frameTime) { }
}
