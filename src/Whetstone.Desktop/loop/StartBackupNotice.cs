using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// Tells the player in the window when the backup made at start failed. That backup runs on a worker and
/// ends after the window has opened, so the frame loop asks each frame and the notice is put up on the
/// loop's own thread: once, when the notice board is free (a notice already up is read first).
/// </summary>
internal sealed class StartBackupNotice(Task<SaveFault?>? backup)
{
    public const float Seconds = 8f;

    private Task<SaveFault?>? pending = backup;

    /// <summary>While true the loop keeps polling instead of sleeping until input, so the notice is not held back.</summary>
    public bool Waiting => pending != null;

    /// <summary>Whether <see cref="Poll"/> has something to do now.</summary>
    public bool Ready(Scene scene) => pending is { IsCompleted: true } && NoticeBoard.Of(scene) is not { IsShowing: true };

    /// <summary>Puts the notice up if the backup has ended badly and the board is free. Frame loop only.</summary>
    public void Poll(Scene scene)
    {
        if (!Ready(scene)) return;
        var done = pending!;
        pending = null;
        // Any fault of the worker itself is a backup not made.
        SaveFault? fault = done.IsCompletedSuccessfully ? done.Result : SaveFault.Other;
        if (fault is { } f) NoticeBoard.Of(scene)?.ShowFor(Seconds, Phrases.SaveBackupFailed, Phrases.ForBackup(f));
    }
}
