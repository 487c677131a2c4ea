/*
 * Tells OnAdShowFailed's receiver why; TestAdService gives NotReady when the unit has no loaded
 * advertisement.
 */
namespace Whetstone.Platform;

public enum AdsShowError { Unknown, NotReady, NotInitialized, InternalError }
