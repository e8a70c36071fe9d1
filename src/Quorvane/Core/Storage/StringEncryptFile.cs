using System.Text;

namespace Quorvane.Core;

/// <summary>A text in an encrypted container, as the player's save is.</summary>
public sealed class StringEncryptFile(string password) : StringFile
{
    /// <summary>The saved text and the newline that saving added. Null when the file is missing, damaged or foreign.</summary>
    public override string? Load(string filename) =>
        File.Exists(filename) && EncryptUtility.ReadFile(filename, password) is { } data ? Encoding.UTF8.GetString(data) : null;

    /// <summary>A file that cannot be written is logged and then thrown, so that nobody takes the text for saved.</summary>
    public override void Save(string filename, string data)
    {
        try
        {
            EncryptUtility.WriteFile(filename, Encoding.UTF8.GetBytes(data + "\n"), password);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("StringEncryptFile error:" + failure.Message);
            throw;
        }
    }
}
