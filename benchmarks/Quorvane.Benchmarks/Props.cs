/*
 * Draws a fixed set of SVG pictures into a temporary folder, packs them into a bundle and opens
 * it. NameOf gives both the file names and the sprite names that templates use, so the two agree.
 */
using Quorvane.Content;

namespace Quorvane.Benchmarks;

/// <summary>Sprites with as many pixels as the game's props, packed and loaded as those are.</summary>
internal static class Props
{
    private const int Count = 60;

    /// <summary>
    /// Indices wrap round, so a map of any size gets by with 60 pictures: 61 gives prop1. A
    /// negative index would name no picture.
    /// </summary>
    public static string NameOf(int index) => $"prop{index % Count}";

    public static Bundle Load()
    {
        using var content = new TempFolder();
        for (var i = 0; i < Count; i++)
        {
            content.Write($"pictures/{NameOf(i)}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" data-density="3">
                  <rect x="24" y="56" width="80" height="64" rx="{i % 30}" fill="hsl({i * 6}, 70%, 60%)" />
                  <circle cx="64" cy="44" r="{24 + (i % 12)}" fill="hsl({i * 37 % 360}, 80%, 70%)" stroke="#2B2250" stroke-width="4" />
                </svg>
                """);
        }

        var (problems, bundle) = (new Problems(), new BundleWriter());
        var library = new PictureLibrary(content.Path, content["cache"], problems);
        library.Pack([.. library.Names], bundle, problems);
        bundle.Save(content["props"]);
        return problems.Any ? throw new InvalidOperationException(problems.Lines.First()) : Bundle.Open(content["props"]);
    }
}
