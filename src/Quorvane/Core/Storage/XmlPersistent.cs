namespace Quorvane.Core;

/// <summary>The unencrypted twin of <see cref="XmlPersistentEncrypt"/>, kept in a <see cref="PersistentFile"/>.</summary>
public sealed class XmlPersistent : XmlPersistentBase
{
    private readonly PersistentFile mPersistentFile;

    public XmlPersistent(string filename)
    {
        mPersistentFile = new PersistentFile(filename);
        mPersistentFile.LoadPersistentData();
    }

    protected override Dictionary<string, string> Entries => mPersistentFile.PersistentData;

    protected override void Flush() => mPersistentFile.SavePersistentData();
}
