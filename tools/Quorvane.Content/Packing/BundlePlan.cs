using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>
/// What one bundle is to hold. As the asset source of its templates' check, it takes in every picture and sound that
/// the check asks for; a sound, or a large picture, that other bundles name too is then lent to it by a bundle of its own.
/// </summary>
internal sealed class BundlePlan(string group, IReadOnlyList<IMediaLibrary> libraries, Problems problems) : IAssetSource
{
    private readonly SortedDictionary<string, (byte[] Bytes, SourceLine Where)> mEntries = new(StringComparer.Ordinal);
    private readonly Dictionary<IMediaLibrary, SortedSet<string>> mMedia =
        libraries.ToDictionary(library => library, _ => new SortedSet<string>(StringComparer.Ordinal));

    private readonly SortedSet<string> mNeeds = new(StringComparer.Ordinal);
    private readonly HashSet<string> mBorrowedPictures = new(StringComparer.Ordinal);

    public string Group => group;

    public List<ExpandedTemplate> Templates { get; } = [];

    public void AddTemplate(string name, XElement root, SourceLine where)
    {
        Templates.Add(new ExpandedTemplate(group, name, root));
        Add(BundleFormat.Templates, name, Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)), where);
    }

    public void AddData(string name, byte[] bytes, SourceLine where) => Add(BundleFormat.Data, name, bytes, where);

    /// <summary>Takes in a picture or a sound; false when there is none of that name.</summary>
    public bool TryAddMedia(Type type, string name)
    {
        var library = libraries.FirstOrDefault(library => library.AssetType == type && library.Has(name));
        if (library is not null)
        {
            mMedia[library].Add(name);
        }

        return library is not null;
    }

    /// <summary>Whether its templates and code find the picture: its own, or one that a bundle it needs lends it.</summary>
    public bool HasPicture(string name) =>
        mBorrowedPictures.Contains(name) || mMedia.Any(media => media.Key.AssetType == typeof(Sprite) && media.Value.Contains(name));

    /// <summary>The pictures taken in so far: those that the folder lists, and those that its templates named.</summary>
    public IEnumerable<string> Pictures => MediaOf(typeof(Sprite));

    /// <summary>The sounds that this bundle holds itself.</summary>
    public IEnumerable<string> Sounds => MediaOf(typeof(Sound));

    /// <summary>The groups that lend it sounds and pictures, which are loaded with it.</summary>
    public IReadOnlyCollection<string> Needs => mNeeds;

    /// <summary>Leaves a picture or sound that it took in to the bundle of that group, which is loaded with this one.</summary>
    public void Borrow(Type type, string name, string group)
    {
        foreach (var (library, names) in mMedia.Where(media => media.Key.AssetType == type))
        {
            names.Remove(name);
        }

        if (type == typeof(Sprite))
        {
            mBorrowedPictures.Add(name);
        }

        mNeeds.Add(group);
    }

    /// <summary>Changes whenever the packed bundle would.</summary>
    public string Fingerprint()
    {
        var entries = mEntries.Select(entry => $"{entry.Key} {Hash(entry.Value.Bytes)}");
        var media =
            from library in libraries
            from name in mMedia[library]
            select $"{library.AssetType} {name} {library.Fingerprint(name)}";
        var needs = mNeeds.Select(need => $"needs {need}");
        return Hash(Encoding.UTF8.GetBytes(string.Join('\n', entries.Concat(media).Concat(needs))));

        static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
    }

    public void Pack(string folder)
    {
        var bundle = new BundleWriter();
        foreach (var (entry, (bytes, _)) in mEntries)
        {
            bundle.Add(entry, bytes);
        }

        if (mNeeds.Count > 0)
        {
            bundle.Add(BundleFormat.Needs, Encoding.UTF8.GetBytes(string.Join('\n', mNeeds)));
        }

        foreach (var (library, names) in mMedia.Where(media => media.Value.Count > 0))
        {
            library.Pack(names, bundle, problems);
        }

        bundle.Save(Path.Combine(folder, group));
    }

    bool IAssetSource.Has(Type type, string name) =>
        type == typeof(Template) ? mEntries.ContainsKey(BundleFormat.Templates + name)
        : type == typeof(DataAsset) ? mEntries.ContainsKey(BundleFormat.Data + name)
        : TryAddMedia(type, name);

    Asset? IAssetSource.Load(Type type, string name) => null;

    private IEnumerable<string> MediaOf(Type type) => mMedia.Where(media => media.Key.AssetType == type).SelectMany(media => media.Value);

    private void Add(string kind, string name, byte[] bytes, SourceLine where)
    {
        if (!mEntries.TryAdd(kind + name, (bytes, where)))
        {
            problems.Report(where, $"The bundle \"{group}\" has \"{name}\" already, from {mEntries[kind + name].Where}.");
        }
    }
}
