using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Linux's display and sound libraries print a screenful about every device that is not there. That is normal to us, and
/// would bury the one line that says why the game did not start.
/// </summary>
internal static partial class Quietly
{
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="probe"/> with the process's standard error leading nowhere.</summary>
    public static T Probe<T>(Func<T> probe)
    {
        var saved = OperatingSystem.IsLinux() ? Duplicate(StandardError) : -1;
        if (saved < 0)
        {
            return probe();
        }

        try
        {
            using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            _ = DuplicateOnto((int)nowhere.DangerousGetHandle(), StandardError);
            return probe();
        }
        catch
        {
            // An exception that nobody catches is printed before any finally block has run, and so would go nowhere.
            throw;
        }
        finally
        {
            _ = DuplicateOnto(saved, StandardError);
            _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
