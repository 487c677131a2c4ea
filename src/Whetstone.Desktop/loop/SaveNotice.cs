using Whetstone.Text;

namespace Whetstone.Desktop.Loop;

/// <summary>What happened to the save on the way in, told once on screen in the player's language; no phrase when nothing did.</summary>
internal readonly record struct SaveNotice(Phrase? Phrase, string File)
{
    public static SaveNotice Of(DesktopApp.OpenedSave opened) =>
        opened.Disk?.DamagedCopyPath is { } aside ? new(Phrases.SaveMovedAside, Path.GetFileName(aside))
        : opened.Disk?.SetAsideLogPath is { } log ? new(Phrases.SaveLogSetAside, Path.GetFileName(log))
        : opened.EarlierSave is { } earlier ? new(Phrases.EarlierSaveFound, earlier)
        : new(null, "");
}
