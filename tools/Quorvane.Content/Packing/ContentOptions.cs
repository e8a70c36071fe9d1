using System.Reflection;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>What a content build reads, and where it writes.</summary>
/// <param name="OutputFolder">Gets the folder "bundles", and what tells the next build which of them are up to date.</param>
/// <param name="CacheFolder">Keeps rendered pictures and sounds. Builds into several output folders can share it.</param>
internal sealed record ContentOptions(string ContentFolder, string OutputFolder, string CacheFolder)
{
    public string BundleFolder => Path.Combine(OutputFolder, "bundles");

    /// <summary>Paths of files from outside the content, by the names that a bundle's list knows them by.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();

    /// <summary>Where components and rules are looked for.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [typeof(Boot).Assembly, typeof(ContentOptions).Assembly];
}
