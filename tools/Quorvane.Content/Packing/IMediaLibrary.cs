namespace Quorvane.Content;

/// <summary>
/// One kind of asset that is made from sources: pictures, or sounds. A bundle gets its own copy of each that it
/// names. Several bundles are packed at once, so a library bears calls from many threads.
/// </summary>
internal interface IMediaLibrary
{
    /// <summary>The type of the template fields that name this library's assets.</summary>
    Type AssetType { get; }

    /// <summary>Every asset that has a source of its own in the content folder.</summary>
    IEnumerable<string> Names { get; }

    bool Has(string name);

    /// <summary>A text that changes whenever the asset's sources do. It is cheap: nothing is rendered.</summary>
    string Fingerprint(string name);

    /// <summary>Renders the assets into a bundle. Mistakes in their sources are reported, not thrown.</summary>
    void Pack(IReadOnlyCollection<string> names, BundleWriter bundle, Problems problems);
}
