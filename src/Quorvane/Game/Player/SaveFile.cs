namespace Quorvane.Game;

/// <summary>An account's encrypted save. It never writes over a file that it failed to read.</summary>
internal sealed class SaveFile(string path, string password)
{
    private readonly StringEncryptFile mContainer = new(password);
    private bool mIsUnreadable;

    public bool Exists => File.Exists(path);

    /// <summary>Null when the file is missing or unreadable. An unreadable one is moved aside.</summary>
    public Progress? Read()
    {
        Progress? saved = null;
        try
        {
            saved = mContainer.Load(path) is { } text ? Progress.FromEnvelope(JsonData.Parse(text)) : null;
        }
        catch (Exception failure) when (failure is JsonDataException || IsDiskFailure(failure))
        {
            Log.Warning($"The save cannot be read: {failure.Message}");
        }

        mIsUnreadable = saved is null;
        TryClearTheWay();
        return saved;
    }

    /// <summary>Writes the save, or a copy of it elsewhere. A failure is logged, and leaves the file as it was.</summary>
    public bool TryWrite(JsonData envelope, string? filename = null)
    {
        try
        {
            if (!TryClearTheWay())
            {
                return false;
            }

            mContainer.Save(filename ?? path, envelope.ToJson());
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // The container has logged it.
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
