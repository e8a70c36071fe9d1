/*
 * Loads the settings, and then replaces the file when the JSON handed to Write differs from what
 * is stored. Read must come first, since it sets the two fields that Write obeys: the text to
 * compare with, and whether writing is allowed at all. A damaged file is moved aside, while one
 * that cannot be read stays and blocks writing for the run.
 */
namespace Quorvane.Host;

/// <summary>
/// The JSON file of the settings, for one thread at a time. Failures are logged and not thrown, and nothing that could not
/// be read is ever written over.
/// </summary>
internal sealed class SettingsFile(string path)
{
    /// <summary>
    /// Starts as an empty object, so that writing "{}" where no file exists creates none.
    /// </summary>
    private string mStored = "{}";
    private bool mMayWrite = true;

    public bool LastWriteFailed { get; private set; }

    /// <summary>The stored values; none when the file is missing, damaged or unreadable.</summary>
    public JsonData Read()
    {
        try
        {
            return ReadOrSetAside();
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return new JsonData();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            mMayWrite = false;
            Log.Error($"The settings in {path} cannot be read. The file is left as it is, and this run's settings "
                + $"will not be kept. {failure.Message}");
            return new JsonData();
        }
    }

    public void Write(string json)
    {
        try
        {
            if (mMayWrite && json != mStored)
            {
                AtomicFile.WriteText(path, json);
                mStored = json;
            }

            LastWriteFailed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Logs only the first of several failures in a row. The flag stays up until a write
            // succeeds, and SettingsStore keeps retrying while it does.
            if (!LastWriteFailed)
            {
                Log.Error($"The settings cannot be saved to {path}; the game will keep trying. {failure.Message}");
            }

            LastWriteFailed = true;
        }
    }

    private JsonData ReadOrSetAside()
    {
        try
        {
            var values = JsonData.Parse(File.ReadAllBytes(path));
            mStored = values.IsObject ? values.ToJson() : throw values.Mismatch("an object");
            return values;
        }
        catch (JsonDataException)
        {
            var aside = path + ".damaged";
            for (var number = 2; Path.Exists(aside); number++)
            {
                aside = $"{path}.damaged{number}";
            }

            // If access is denied here, the exception reaches Read, which forbids writing, so the
            // damaged file is not replaced.
            File.Move(path, aside);
            Log.Error($"The settings file was damaged and has been set aside as {aside}. The settings start afresh.");
            return new JsonData();
        }
    }
}
