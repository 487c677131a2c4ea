/*
 * Tells the player about saves and backups that failed and about files set aside or found at
 * start, and turns a SaveFault into words. For picks the reason for a failed save and ForBackup
 * the one for a failed backup, to fill the {0} of SaveFailed and SaveBackupFailed. Both have an
 * answer for any fault value, so neither throws on an unlisted one.
 */
using Whetstone.Platform;

namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase SaveFailed =
        Of("저장하지 못했습니다: {0}. 마지막 동작을 되돌렸습니다.", "Could not save: {0}. The last action was undone.");

    /// <summary>
    /// In English the reasons are fragments without a capital or full stop, because they land
    /// inside a sentence: "Could not save: the disk is full. The last action was undone."
    /// </summary>
    public static readonly Phrase SaveFaultDiskFull = Of("디스크 공간이 부족합니다", "the disk is full");
    public static readonly Phrase SaveFaultReadOnly = Of("저장 파일에 쓸 수 없습니다", "the save file cannot be written");
    public static readonly Phrase SaveFaultDevice = Of("디스크에 기록하지 못했습니다", "the disk could not be written");
    public static readonly Phrase SaveFaultDamaged = Of("저장 파일이 손상되었습니다", "the save file is damaged");
    public static readonly Phrase SaveFaultOther = Of("저장 파일에 문제가 생겼습니다", "the save file refused the change");

    public static readonly Phrase SaveMovedAside =
        Of("저장 파일을 읽을 수 없어 새 게임을 시작했습니다. 이전 파일은 {0} 이름으로 보관했습니다.",
            "The save could not be read, so a new game was started. The old file was kept as {0}.");

    public static readonly Phrase SaveLogSetAside =
        Of("저장 파일과 맞지 않는 기록 파일을 {0} 이름으로 옮겨 두었습니다.",
            "A write-ahead log that did not belong to this save was kept aside as {0}.");

    public static readonly Phrase EarlierSaveFound =
        Of("이전 버전의 저장 파일이 {0}에 그대로 있습니다. --save 옵션에 이 경로를 주어 이어 하거나, --export-save와 --import-save로 옮겨 오세요.",
            "A save from an earlier version is still at {0}, left as it is. Play on it with --save and that path, or carry it over with --export-save and --import-save.");

    public static readonly Phrase SaveBackupFailed =
        Of("이번 시작의 백업을 만들지 못했습니다: {0}. 게임은 평소대로 저장됩니다.",
            "No backup could be made at this start: {0}. The game still saves as usual.");

    /// <summary>
    /// ForBackup gives this for every fault except DiskFull, so ReadOnly, DeviceError and Damaged
    /// do not blame the save file.
    /// </summary>
    public static readonly Phrase BackupFaultFolder = Of("백업 폴더에 쓸 수 없습니다", "the backups folder cannot be written");

    /// <summary>Why a backup could not be made: the save itself is not at fault.</summary>
    public static Phrase ForBackup(SaveFault fault) => fault == SaveFault.DiskFull ? SaveFaultDiskFull : BackupFaultFolder;

    /// <summary>
    /// The last arm takes every value not listed, so a new SaveFault member shows the general text
    /// until it gets an arm of its own.
    /// </summary>
    public static Phrase For(SaveFault fault) => fault switch
    {
        SaveFault.DiskFull => SaveFaultDiskFull,
        SaveFault.ReadOnly => SaveFaultReadOnly,
        SaveFault.DeviceError => SaveFaultDevice,
        SaveFault.Damaged => SaveFaultDamaged,
        _ => SaveFaultOther,
    };
}
