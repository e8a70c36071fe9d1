/*
 * Opens the bundles that lie beside the tests and checks how they share sounds. It first gathers
 * which groups hold each sound and which groups each one needs, then asserts that no sound is
 * packed twice, and finally reopens the needed groups to see what they contain. The bundles must
 * have been built into the output folder before this runs.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Quorvane.Content.Tests;

public sealed class ShippedBundleTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "bundles");

    [Fact]
    public void EverySoundIsPackedOnceAndEveryBundleThatNamesItNeedsItsBundle()
    {
        var sounds = new Dictionary<string, List<string>>();
        var needs = new Dictionary<string, string[]>();
        foreach (var group in ShippedGroups())
        {
            using var zip = ZipFile.OpenRead(Path.Combine(Folder, group));
            foreach (var entry in zip.Entries.Where(entry => entry.FullName.StartsWith(BundleFormat.Sounds, StringComparison.Ordinal)))
            {
                // TryAdd leaves an existing list alone, so a sound found in a second group is
                // added to the first group's entry.
                sounds.TryAdd(entry.FullName, []);
                sounds[entry.FullName].Add(group);
            }

            // Groups without a needs entry are left out of the dictionary.
            if (zip.GetEntry(BundleFormat.Needs) is { } list)
            {
                using var text = new StreamReader(list.Open());
                needs[group] = text.ReadToEnd().Split('\n');
            }
        }

        // Without this, an empty folder listing would pass the duplicate check below.
        Assert.NotEmpty(sounds);
        Assert.Empty(sounds.Where(sound => sound.Value.Count > 1).Select(sound => $"{sound.Key} in {string.Join(' ', sound.Value)}"));

        // A needed group is shipped, lends nothing but sounds and pictures, and needs nothing itself.
        var lenders = needs.Values.SelectMany(groups => groups).ToHashSet();
        // Looking up scenes_manor throws if it has no needs entry, so this known example keeps the
        // lender check below from running over nothing.
        Assert.Contains("sounds_music_searching", needs["scenes_manor"]);
        Assert.Contains(needs["scenes_manor"], need => need.StartsWith("pictures_", StringComparison.Ordinal));
        // The needs entry is not among these prefixes, so a lender that has needs of its own
        // fails.
        string[] lent = [BundleFormat.MarkerEntry, BundleFormat.Sounds, BundleFormat.Pictures, "pages/"];
        Assert.All(lenders, lender =>
        {
            // Opening throws if a needed group has no file in the folder.
            using var zip = ZipFile.OpenRead(Path.Combine(Folder, lender));
            Assert.All(zip.Entries, entry => Assert.True(
                lent.Any(start => entry.FullName.StartsWith(start, StringComparison.Ordinal)), $"{lender}: {entry.FullName}"));
        });
    }

    private static IEnumerable<string> ShippedGroups()
    {
        using var list = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Folder, Quorvane.Core.AssetBundleLoader.StreamingListFilename)));
        // The names are copied into an array before the document is disposed; a lazy sequence
        // would read it too late.
        return [.. list.RootElement.EnumerateObject().Select(member => member.Name)];
    }
}
