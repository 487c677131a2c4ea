/*
 * Tells OnInitializationFailed's receiver why; Unknown is the zero value, so a default reads as
 * Unknown.
 */
namespace Whetstone.Platform;

public enum AdsInitializationError { Unknown, InternalError, InvalidArgument }
