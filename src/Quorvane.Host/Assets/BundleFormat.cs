namespace Quorvane.Host;

/// <summary>The layout of a bundle's zip file, shared by the reader and the content builder.</summary>
public static class BundleFormat
{
    /// <summary>The entry that tells a bundle from any other zip file; it holds <see cref="Marker"/>.</summary>
    public const string MarkerEntry = "format";

    public const string Marker = "quorvane-bundle 1";

    // An asset's entry is its kind's folder followed by its name, with no extension.
    public const string Templates = "templates/";
    public const string Data = "data/";
    public const string Sounds = "sounds/";
    public const string Pictures = "pictures/";

    /// <summary>
    /// The entry that names, a line each, the groups that hold the sounds which this bundle's templates and code name but
    /// which it does not hold itself. Each sound is packed once, and whoever loads the bundle loads these with it.
    /// </summary>
    public const string Needs = "needs";

    /// <summary>The entry of a page of pixels. A bundle's pages are numbered from 0 without a gap.</summary>
    public static string Page(int number) => FormattableString.Invariant($"pages/{number}");
}
