/*
 * Stands between the game and an advertising service so that the traffic in both directions lands
 * in one trace. Initialize, Load and Show write a line, then forward the call with the game's
 * listener wrapped in a Reports object; the inner service reports to that wrapper, which writes
 * its own line and hands the report on. Writing always comes before forwarding, so the trace reads
 * in the order of cause and effect even when the service answers inside the call.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Screens;

/// <summary>
/// The advertising service the window uses, with every call the game makes and every report it gets
/// back written into a trace.
/// </summary>
internal sealed class TracedAds(IAdService inner, RuleTrace trace) : IAdService
{
    /// <summary>
    /// IsBusy and Tick go straight through and leave no line in the trace.
    /// </summary>
    public bool IsBusy => inner.IsBusy;

    public void Tick(float frameTime) => inner.Tick(frameTime);

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        trace.Ad($"initialize {gameId} test={testMode}");
        // Only the listener for this kind of call is handed over; the other two stay null in the
        // wrapper.
        inner.Initialize(gameId, testMode, new Reports(trace, initialization: listener));
    }

    public void Load(string adUnitId, IAdsLoadListener listener)
    {
        trace.Ad("load " + adUnitId);
        inner.Load(adUnitId, new Reports(trace, load: listener));
    }

    public void Show(string adUnitId, IAdsShowListener listener)
    {
        trace.Ad("show " + adUnitId);
        inner.Show(adUnitId, new Reports(trace, show: listener));
    }

    /// <summary>Passes each report on to the game, after writing it down.</summary>
    private sealed class Reports(RuleTrace trace, IAdsInitializationListener? initialization = null,
        IAdsLoadListener? load = null, IAdsShowListener? show = null)
        : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
    {
        /// <summary>
        /// The null-forgiving calls in this class rely on the inner service sending a wrapper only
        /// the reports that belong to the call it was made for. A load report sent to a wrapper
        /// made by Show would throw.
        /// </summary>
        public void OnInitializationComplete()
        {
            trace.Ad("initialized");
            initialization!.OnInitializationComplete();
        }

        public void OnInitializationFailed(AdsInitializationError error, string message)
        {
            // The error value goes into the trace but the message text does not; the game still
            // receives both. The load and show failures below do the same.
            trace.Ad($"initialization failed {error}");
            initialization!.OnInitializationFailed(error, message);
        }

        public void OnAdLoaded(string adUnitId)
        {
            // Written before the game hears of it, so anything the game does in answer, such as a
            // Show, is traced below this line.
            trace.Ad("loaded " + adUnitId);
            load!.OnAdLoaded(adUnitId);
        }

        public void OnAdLoadFailed(string adUnitId, AdsLoadError error, string message)
        {
            trace.Ad($"load failed {adUnitId} {error}");
            load!.OnAdLoadFailed(adUnitId, error, message);
        }

        public void OnAdShowFailed(string adUnitId, AdsShowError error, string message)
        {
            trace.Ad($"show failed {adUnitId} {error}");
            show!.OnAdShowFailed(adUnitId, error, message);
        }

        public void OnAdShowStart(string adUnitId)
        {
            trace.Ad("show started " + adUnitId);
            show!.OnAdShowStart(adUnitId);
        }

        public void OnAdShowClick(string adUnitId)
        {
            trace.Ad("show clicked " + adUnitId);
            show!.OnAdShowClick(adUnitId);
        }

        public void OnAdShowComplete(string adUnitId, ShowCompletionState state)
        {
            trace.Ad($"show complete {adUnitId} {state}");
            show!.OnAdShowComplete(adUnitId, state);
        }
    }
}
