namespace Quorvane.Host;

/// <summary>The phone's runtime permissions. On a desktop, recording is granted while a recording device exists, and nothing else is.</summary>
public static class Permissions
{
    public const string RecordAudio = "android.permission.RECORD_AUDIO";

    public static bool IsGranted(string permission) =>
        permission == RecordAudio && Engine.Current.Machine.Microphone is { Devices.Count: > 0 };

    /// <summary>There is no prompt to show, so the log says why the answer will still be no.</summary>
    public static void Request(string permission)
    {
        if (!IsGranted(permission))
        {
            Log.Warning($"{permission} cannot be granted: this machine has no such device.");
        }
    }
}
