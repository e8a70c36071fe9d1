namespace Quorvane.Desktop;

/// <summary>
/// The folder that the game writes to, held against other copies of the game. The lock is the system's, on an open
/// file, so it ends with the process however that ends; the file that stays behind means nothing.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";
    private const string ProbeName = "lock.probe";

    private readonly FileStream mLock;

    private DataFolder(string path, FileStream held)
    {
        FullPath = path;
        mLock = held;
    }

    public string FullPath { get; }

    // ERROR_SHARING_VIOLATION, or the system's own number for EWOULDBLOCK.
    private static int LockedCode => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Makes the folder if need be, and locks it. Null stands for the game's own folder under the user's data.</summary>
    /// <exception cref="DesktopException">It cannot be written to, or another copy of the game has it.</exception>
    public static DataFolder Claim(string? path)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quorvane");
        FileStream? held = null;
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            held = new FileStream(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // A lock file from an earlier run opens even where no new file can be made.
            File.Create(Path.Combine(path, ProbeName), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, held);
        }
        catch (IOException failure) when (held is null && failure.HResult == LockedCode)
        {
            throw new DesktopException($"The game is already running on the data folder \"{path}\". Close it first.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            held?.Dispose();
            throw new DesktopException($"The data folder \"{path}\" cannot be written to. Name another with --data-dir.", failure);
        }
    }

    public void Dispose() => mLock.Dispose();
}
