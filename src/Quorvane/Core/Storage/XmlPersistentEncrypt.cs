using System.Xml;

namespace Quorvane.Core;

/// <summary>
/// The application store: an XML dictionary in an encrypted file of the data folder. A file that does not decrypt, or
/// holds no dictionary, opens as an empty store, so that the game still starts; a copy of it is kept before the first
/// change replaces it.
/// </summary>
public sealed class XmlPersistentEncrypt : XmlPersistentBase
{
    private readonly XmlDictionary<string, string> mPersistentMap = [];
    private readonly string mPassword;
    private readonly string mFilename;
    private bool mFileIsDamaged;

    public XmlPersistentEncrypt(string filename, string password)
    {
        mPassword = password;
        mFilename = DataFile.PathOf(filename);
        if (Directory.Exists(mFilename))
        {
            OpenDamaged(filename, "is a folder");
            return;
        }

        DataFile.CreateIfMissing(mFilename);
        if (new FileInfo(mFilename).Length == 0)
        {
            return;
        }

        // A file that cannot be read at all throws here: a disk that fails for a moment must not cost the store.
        if (EncryptUtility.ReadFile(mFilename, password) is not { } document)
        {
            OpenDamaged(filename, "is damaged or has another password");
            return;
        }

        try
        {
            mPersistentMap = XmlForm.FromUtf8<XmlDictionary<string, string>>(document);
        }
        catch (InvalidOperationException failure)
        {
            // The serialiser wraps what is wrong with the document, a key held twice among it.
            OpenDamaged(filename, $"holds no dictionary ({failure.InnerException?.Message ?? failure.Message})");
        }
    }

    protected override Dictionary<string, string> Entries => mPersistentMap;

    public override void SaveData<T>(string key, T source)
    {
        // A key that XML cannot hold would stay in the map and fail every later write.
        XmlConvert.VerifyXmlChars(key);
        base.SaveData(key, source);
    }

    protected override void Flush()
    {
        if (mFileIsDamaged)
        {
            DataFile.KeepDamagedCopy(mFilename);
            mFileIsDamaged = false;
        }

        EncryptUtility.WriteFile(mFilename, XmlForm.ToUtf8(mPersistentMap), mPassword);
    }

    private void OpenDamaged(string filename, string reason)
    {
        mFileIsDamaged = true;
        Log.Warning($"The store {filename} {reason}. It opens empty.");
    }
}
