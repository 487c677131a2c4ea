/*
 * Names the English and Korean numbers that IPlatform.DeviceLanguage can report.
 */
namespace Whetstone.Platform;

/// <summary>Platform language numbers.</summary>
public static class LanguageCodes
{
    public const int English = 10;
    public const int Korean = 23;
}
