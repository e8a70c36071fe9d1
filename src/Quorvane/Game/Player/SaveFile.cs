namespace Quorvane.Game;

/// <summary>
/// An account's encrypted save. It never writes over a file that it failed to read, and it keeps what it failed to write
/// until it has written it.
/// </summary>
/// <param name="gameVersion">This version of the game: a file that a newer one wrote is not its to write over.</param>
internal sealed class SaveFile(string path, string password, string gameVersion)
{
    private readonly StringEncryptFile mContainer = new(password);
    private bool mIsUnreadable;
    private string? mUnwritten;

    public bool Exists => File.Exists(path);

    public string Path => path;

    /// <summary>
    /// The file is there, but the last read failed for a reason other than damage: another program may hold it. Until it
    /// has been read, it is not written.
    /// </summary>
    public bool IsOutOfReach { get; private set; }

    /// <summary>
    /// The last read found a save that a newer version of the game wrote. It may hold what this version would drop, so
    /// it is neither loaded nor written over.
    /// </summary>
    public bool IsFromNewerVersion { get; private set; }

    /// <summary>Whether the file is there but must not be written: it is out of reach, or from a newer version.</summary>
    public bool IsLeftAlone => IsOutOfReach || IsFromNewerVersion;

    /// <summary>Whether the last <see cref="Read"/> gave back progress that failed to reach the disk before.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>
    /// Null when the file is missing, damaged, out of reach or from a newer version. A damaged one is moved aside.
    /// Progress that could not be written comes back in place of the older file.
    /// </summary>
    public Progress? Read()
    {
        IsBehind = mUnwritten is not null;
        if (mUnwritten is not null)
        {
            return Progress.FromEnvelope(JsonData.Parse(mUnwritten));
        }

        Progress? saved = null;
        try
        {
            (IsOutOfReach, IsFromNewerVersion) = (false, false);
            var envelope = mContainer.Load(path) is { } text ? JsonData.Parse(text) : null;
            if (envelope is not null && Progress.IsFromNewerVersion(envelope, gameVersion))
            {
                IsFromNewerVersion = true;
                Log.Warning("The save is from a newer version of the game, and is left as it is.");
                return null;
            }

            saved = envelope is null ? null : Progress.FromEnvelope(envelope);
        }
        catch (JsonDataException failure)
        {
            Log.Warning($"The save cannot be read: {failure.Message}");
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            IsOutOfReach = true;
            Log.Warning($"The save is out of reach, and is left as it is: {failure.Message}");
            return null;
        }

        mIsUnreadable = saved is null;
        TryClearTheWay();
        return saved;
    }

    /// <summary>Writes the save, or a copy of it elsewhere. A failure is logged, and leaves the file as it was.</summary>
    public bool TryWrite(JsonData envelope, string? filename = null)
    {
        var isSave = filename is null;
        if (isSave && IsLeftAlone)
        {
            return false;
        }

        var text = envelope.ToJson();
        try
        {
            if (!TryClearTheWay())
            {
                return false;
            }

            mContainer.Save(filename ?? path, text);
            mUnwritten = isSave ? null : mUnwritten;
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // The container has logged it.
            mUnwritten = isSave ? text : mUnwritten;
            return false;
        }
    }

    /// <summary>Moves the file aside as NAME.replaced-N, before other progress takes its place. False when it cannot be.</summary>
    public bool TryKeepAside()
    {
        try
        {
            DataFile.MoveAside(path, "replaced");
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"The save cannot be kept aside, so nothing takes its place: {failure.Message}");
            return false;
        }
    }

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private bool TryClearTheWay()
    {
        try
        {
            if (mIsUnreadable)
            {
                DataFile.MoveDamagedAside(path);
                mIsUnreadable = false;
            }
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"The unreadable save cannot be moved aside, and nothing is saved until it can: {failure.Message}");
        }

        return !mIsUnreadable;
    }
}
