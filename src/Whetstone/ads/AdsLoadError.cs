/*
 * Tells OnAdLoadFailed's receiver why; TestAdService gives InternalError when loading before
 * initialisation has succeeded.
 */
namespace Whetstone.Platform;

public enum AdsLoadError { Unknown, NoFill, InternalError, Timeout }
