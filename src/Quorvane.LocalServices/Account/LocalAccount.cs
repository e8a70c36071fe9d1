using System.Security.Cryptography;

namespace Quorvane.LocalServices;

/// <summary>
/// The one account of a data folder. It has a file of its own because the game can wipe its settings, and a new id would
/// lose the save. Age and binding are meant to be edited there.
/// </summary>
/// <param name="Bound">False makes the player a guest.</param>
public sealed record LocalAccount(string Id, string Key, int Age = LocalAccount.DefaultAge, bool Bound = true)
{
    public const string FileName = "account.json";

    private const int DefaultAge = 30;

    /// <summary>Reads the folder's account, or makes one when it has none. A damaged file is left as it is.</summary>
    /// <exception cref="JsonDataException">The file is no account.</exception>
    /// <exception cref="IOException">The file cannot be read or made.</exception>
    public static LocalAccount Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            var kept = JsonData.Parse(File.ReadAllText(path));
            return new LocalAccount(
                (string)kept["id"], (string)kept["key"], (int?)kept.Find("age") ?? DefaultAge, (bool?)kept.Find("bound") ?? true);
        }

        var fresh = new LocalAccount(RandomHex(32), RandomHex(64));
        fresh.Save(dataFolder);
        return fresh;
    }

    public void Save(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        AtomicFile.WriteText(path, new JsonData { ["id"] = Id, ["key"] = Key, ["age"] = Age, ["bound"] = Bound }.ToJson() + "\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    /// <summary>Without the key.</summary>
    public override string ToString() => Id;

    private static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);
}
