using System.Text;

namespace Quorvane.Core;

/// <summary>Texts by key in a plain file of the data folder: a 32-bit count, then length-prefixed keys and values.</summary>
public sealed class PersistentFile(string filename)
{
    public Dictionary<string, string> PersistentData { get; } = [];

    public string Path { get; } = DataFile.PathOf(filename);

    /// <summary>Reads the file afresh. A failure is logged, and the entries before it are kept.</summary>
    public void LoadPersistentData()
    {
        PersistentData.Clear();
        try
        {
            DataFile.CreateIfMissing(Path);
            using var reader = new BinaryReader(File.OpenRead(Path));
            var count = reader.BaseStream.Length == 0 ? 0 : reader.ReadInt32();
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            for (var i = 0; i < count; i++)
            {
                PersistentData.Add(reader.ReadString(), reader.ReadString());
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    public void SavePersistentData() => AtomicFile.Write(Path, file =>
    {
        using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
        writer.Write(PersistentData.Count);
        foreach (var (key, value) in PersistentData)
        {
            writer.Write(key);
            writer.Write(value);
        }
    });

    /// <summary>The value, or the empty text when the key is absent.</summary>
    public string GetString(string key) => PersistentData.GetValueOrDefault(key, "");

    public bool HasKey(string key) => PersistentData.ContainsKey(key);

    public void SetString(string key, string value)
    {
        PersistentData[key] = value;
        SavePersistentData();
    }

    public void RemoveString(string key)
    {
        PersistentData.Remove(key);
        SavePersistentData();
    }

    public void Clear()
    {
        PersistentData.Clear();
        SavePersistentData();
    }
}
