/*
 * Holds the messages for the ways start-up can fail to get a usable save, each naming a path and a
 * way out. Because the English matches standard error, a change of wording has to be made in both
 * places. Korean particles after an inserted path are written in both forms, as in 을(를), since the
 * right one depends on how the path ends.
 */
namespace Whetstone.Text;

/// <summary>
/// Why the save cannot be used at start-up, for the error window in the player's language. The English
/// is word for word what standard error says; a system's own reason ({1} where it is given) stays as the system put it.
/// </summary>
public static partial class Phrases
{
    /// <summary>
    /// {1} is a suggested file name here, not a system's reason.
    /// </summary>
    public static readonly Phrase SaveIsFolder = Of(
        "저장 경로 '{0}'은(는) 파일이 아니라 폴더입니다. --save에 '{1}'처럼 파일 이름을 주세요.",
        "The save path '{0}' is a folder, not a file. Pass --save with a file name, such as '{1}'.");
    /// <summary>
    /// {0} is the link and {1} its missing target. The player needs both, since putting the file
    /// back means restoring {1}.
    /// </summary>
    public static readonly Phrase SaveLinkMissing = Of(
        "저장 경로 '{0}'은(는) 없는 파일 '{1}'을(를) 가리키는 링크입니다. 파일을 되돌려 놓거나 --save로 다른 경로를 주세요.",
        "The save path '{0}' is a link to '{1}', which does not exist. Put the file back, or pass --save with another path.");
    /// <summary>
    /// {0} is the folder itself here, whereas SaveFolderNotWritable takes the path of the save and
    /// speaks of its folder.
    /// </summary>
    public static readonly Phrase SaveFolderNotMade = Of(
        "저장 폴더 '{0}'을(를) 만들 수 없습니다({1}). --save로 다른 경로를 주세요.",
        "The folder '{0}' for the save cannot be made ({1}). Pass --save with another path.");
    public static readonly Phrase SaveInUse = Of(
        "저장 파일 '{0}'이(가) 이미 실행 중인 다른 Whetstone에서 열려 있습니다. 그 창을 닫고 다시 시작하세요.",
        "The save '{0}' is already open in another running copy of Whetstone. Close that copy and start again.");
    /// <summary>
    /// Adds to SaveInUse that the other copy may have opened the file by another name, so a player
    /// who sees a different path there still knows to close it.
    /// </summary>
    public static readonly Phrase SaveInUseUnderAnotherName = Of(
        "저장 파일 '{0}'이(가) 이미 실행 중인 다른 Whetstone에서 열려 있습니다(다른 이름으로 열었을 수 있습니다). 그 창을 닫고 다시 시작하세요.",
        "The save '{0}' is already open in another running copy of Whetstone (perhaps under another name). Close that copy and start again.");
    public static readonly Phrase SaveFolderNotWritable = Of(
        "저장 파일 '{0}'의 폴더에 쓸 수 없습니다({1}). 쓸 수 있게 하거나 --save로 다른 경로를 주세요.",
        "The folder of the save '{0}' cannot be written ({1}). Make it writable, or pass --save with another path.");
    public static readonly Phrase SaveNotOpened = Of(
        "저장 파일 '{0}'을(를) 열 수 없습니다: {1}. 파일과 폴더를 읽고 쓸 수 있는지 확인하세요.",
        "The save '{0}' cannot be opened: {1}. Check that the file and its folder can be read and written.");
    public static readonly Phrase SaveIsReadOnly = Of(
        "저장 파일 '{0}'이(가) 읽기 전용이라 아무것도 저장할 수 없습니다. 파일을 쓸 수 있게 하거나(또는 --save로 다른 경로를 주고) 다시 시작하세요.",
        "The save '{0}' is read-only, so nothing could be saved. Make the file writable (or pass --save with another path) and start again.");
    public static readonly Phrase SaveDiskFull = Of(
        "디스크가 가득 차 저장 파일 '{0}'을(를) 열 수 없습니다. 공간을 비우고 다시 시작하세요.",
        "The save '{0}' cannot be opened: the disk is full. Free some space and start again.");
    public static readonly Phrase SaveNotWritable = Of(
        "저장 파일 '{0}'에 쓸 수 없습니다({1}). 파일과 폴더를 쓸 수 있게 하거나 --save로 다른 경로를 주세요.",
        "The save '{0}' cannot be written ({1}). Make the file and its folder writable, or pass --save with another path.");
    /// <summary>
    /// Differs from SaveNotOpened in the advice alone: here the disk is to be checked, there the
    /// access to the file and its folder.
    /// </summary>
    public static readonly Phrase SaveNotOpenedDisk = Of(
        "저장 파일 '{0}'을(를) 열 수 없습니다: {1}. 디스크를 확인하거나 --save로 다른 경로를 주세요.",
        "The save '{0}' cannot be opened: {1}. Check the disk, or pass --save with another path.");
}
