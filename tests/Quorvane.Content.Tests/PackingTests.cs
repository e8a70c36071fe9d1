/*
 * Builds small contents into bundles and reads back what was written: the assets, the bundles
 * needed, the shipped list and the loose pictures. Several tests are sequences in which a source
 * is changed, the content is built again and the files written by that build are compared.
 * Rewritten makes this possible by resetting the write time of the files it has reported. The
 * steps of such a test therefore depend on their order, and every build in between counts.
 */
using SkiaSharp;

namespace Quorvane.Content.Tests;

public sealed class PackingTests : IDisposable
{
    private const string Score = "voice pop\n  D5:1/4";

    private readonly TestContent mContent = new();

    public void Dispose() => mContent.Dispose();

    [Fact]
    public void EachFolderBecomesABundleWithAllThatItNames()
    {
        // No template or bundle names unused.score, so it must not turn up in the lists below.
        mContent.With("sounds/tap.score", Score).With("sounds/unused.score", Score)
            .With("sounds/win/small.score", Score).With("sounds/win/big.score", Score)
            .With("pictures/dot.svg", Drawing("red"))
            .With("windows/main/Pad.xml", "<Piece name='Pad'><Node><Part Sound='tap' Pictures='dot' /></Node></Piece>")
            .With("windows/main/rows/Row.xml", "<Pad />")
            .With("windows/main/words.txt", "moon")
            .WithWindow("<Node><Part Spawn='Row' Data='words' /></Node>")
            .With("scenes/attic/Attic.xml", "<Node />")
            .With("outside.bin", "code")
            .With("bundles/extra/bundle.xml", """
                <Bundle><Sound name="win/*" /><Template name="Row" from="ui_main" /><File name="Logic_dll" /></Bundle>
                """);
        // The key is the name that the bundle's File element asks for, and the value is the path
        // of the file to pack.
        mContent.Options = mContent.Options with { Files = new Dictionary<string, string> { ["Logic_dll"] = mContent["outside.bin"] } };

        var part = mContent.Show().Require<Part>();

        Assert.Equal(("moon", "tap"), (part.Data!.Text, part.Spawn!.Instantiate().Require<Part>().Sound!.Name));
        // Row uses the piece Pad, so Pad's picture "dot" comes along, but Pad itself is no asset.
        // The sound "tap" is missing here because "extra" packs Row too, and a sound with two
        // users goes into a bundle of its own.
        Assert.Equal(["Main", "Row", "dot", "words"], NamesIn("ui_main"));
        Assert.Equal(["Logic_dll", "Row", "dot", "win/big", "win/small"], NamesIn("extra"));
        Assert.Equal(["tap"], NamesIn("sounds_tap"));
        Assert.Equal("""{"extra":true,"scenes_attic":true,"sounds_tap":true,"tables":true,"ui_main":true}""", ShippedList());
    }

    [Fact]
    public void ASoundThatSeveralBundlesNameIsPackedOnceInABundleThatTheyAllNeed()
    {
        mContent.With("sounds/tap.score", Score).With("sounds/win/big.score", Score)
            .With("bundles/a/A.xml", "<Node><Part Sound='tap' /></Node>")
            .With("bundles/b/B.xml", "<Node><Part Sound='win/big' /></Node>");
        // While only one bundle uses "tap", the sound lies inside that bundle and nothing is
        // needed from elsewhere.
        Assert.Equal(["a", "b", "streamingfiles.json", "tables"], Rewritten());
        Assert.Equal("A tap |  | B win/big", Listed(NamesIn("a"), NeedsOf("a"), NamesIn("b")));

        mContent.With("bundles/b/Other.xml", "<Node><Part Sound='tap' /></Node>");
        // Bundle "a" is written again although its source is unchanged, since it gives up "tap"
        // and now needs "sounds_tap". The list of files changes because a bundle was added.
        Assert.Equal(["a", "b", "sounds_tap", "streamingfiles.json"], Rewritten());
        Assert.Equal("A | B Other win/big | tap", Listed(NamesIn("a"), NamesIn("b"), NamesIn("sounds_tap")));
        Assert.Equal("sounds_tap | sounds_tap | ", Listed(NeedsOf("a"), NeedsOf("b"), NeedsOf("sounds_tap")));
        // The block closes both bundles before the next builds.
        using (Bundle a = mContent.Open("a"), lender = mContent.Open("sounds_tap"))
        {
            // A bundle does not have a shared sound until it borrows from the lender. After that
            // it hands out the lender's own object, not a copy.
            Assert.False(a.Has(typeof(Sound), "tap"));
            a.Borrow([lender]);
            Assert.Same(lender.Load<Sound>("tap"), a.Load<Sound>("tap"));
            Assert.True(a.Has(typeof(Sound), "tap"));
        }

        Assert.Empty(Rewritten());
        File.Delete(mContent["bundles/b/Other.xml"]);
        // With a single user left, the sound moves back into "a", and the shared bundle's file is
        // deleted.
        Assert.Equal(["a", "b", "streamingfiles.json"], Rewritten());
        Assert.Equal("A tap | ", Listed(NamesIn("a"), NeedsOf("a")));
        Assert.False(File.Exists(Path.Combine(mContent.Options.BundleFolder, "sounds_tap")));
    }

    [Fact]
    public void ALargePictureThatSeveralBundlesNameIsPackedOnceInABundleThatTheyAllNeed()
    {
        // A wall of 2,200 by 2,000 pixels; the dot shares a page with others, so each user keeps its own.
        mContent.With("pictures/wall.svg", Drawing("grey").Replace("width='8' height='8'", "width='1100' height='1000'"))
            .With("pictures/dot.svg", Drawing("red"))
            .With("bundles/a/A.xml", "<Node><Part Pictures='wall dot' /></Node>")
            .With("bundles/b/B.xml", "<Node><Part Pictures='dot' /></Node>");
        // Size alone does not move a picture out: with one user, the wall stays in "a". The dot is
        // used by both and is still packed in each.
        Assert.Equal(["a", "b", "streamingfiles.json", "tables"], Rewritten());
        Assert.Equal("A dot wall |  | B dot", Listed(NamesIn("a"), NeedsOf("a"), NamesIn("b")));

        mContent.With("bundles/b/B.xml", "<Node><Part Pictures='dot wall' /></Node>");
        Assert.Equal(["a", "b", "pictures_wall", "streamingfiles.json"], Rewritten());
        Assert.Equal("A dot | B dot | wall", Listed(NamesIn("a"), NamesIn("b"), NamesIn("pictures_wall")));
        Assert.Equal("pictures_wall | pictures_wall | ", Listed(NeedsOf("a"), NeedsOf("b"), NeedsOf("pictures_wall")));
        using Bundle a = mContent.Open("a"), lender = mContent.Open("pictures_wall");
        Assert.False(a.Has(typeof(Sprite), "wall"));
        a.Borrow([lender]);
        Assert.Same(lender.Load<Sprite>("wall"), a.Load<Sprite>("wall"));
        // The size is in the drawing's units, not in the 2,200 by 2,000 pixels of the picture.
        Assert.Equal(new Vector2(1100, 1000), a.Load<Sprite>("wall")!.Size);
    }

    [Fact]
    public void OnlyWhatChangedIsPackedAgainAndWhatIsGoneIsDeleted()
    {
        mContent.WithPieces("<Constant name='word' value='one' />")
            .With("sounds/tap.score", Score)
            .With("pictures/dot.svg", Drawing("red"))
            .With("bundles/a/A.xml", "<Node><Part Word='$word' /></Node>")
            .With("bundles/b/B.xml", "<Node><Part Sound='tap' /></Node>")
            .With("bundles/c/C.xml", "<Node><Part Pictures='dot' /></Node>");

        // The first build writes everything. The steps below rely on this, as each compares only
        // with the build before it.
        Assert.Equal(["a", "b", "c", "streamingfiles.json", "tables"], Rewritten());
        Assert.Empty(Rewritten());
        // Only layout and a comment differ, so the packed content is the same and nothing may be
        // written.
        mContent.With("bundles/b/B.xml", "<Node>\n  <!-- the same -->\n  <Part Sound='tap' />\n</Node>");
        Assert.Empty(Rewritten());
        // Only A.xml uses the constant, so a change to a shared piece must reach its user and no
        // other bundle.
        mContent.WithPieces("<Constant name='word' value='two' />");
        Assert.Equal(["a"], Rewritten());
        mContent.With("sounds/tap.score", Score + " E5");
        Assert.Equal(["b"], Rewritten());
        mContent.With("pictures/dot.svg", Drawing("blue"));
        Assert.Equal(["c"], Rewritten());
        // No source has changed here; the missing output alone must cause the bundle to be packed
        // again.
        File.Delete(Path.Combine(mContent.Options.BundleFolder, "a"));
        Assert.Equal(["a"], Rewritten());

        File.Delete(mContent["bundles/b/B.xml"]);
        // Removing a bundle packs nothing, but the list must be written anew to drop its name.
        Assert.Equal(["streamingfiles.json"], Rewritten());
        Assert.False(File.Exists(Path.Combine(mContent.Options.BundleFolder, "b")));
        Assert.Equal("""{"a":true,"c":true,"tables":true}""", ShippedList());
    }

    [Fact]
    public void AShippedPictureLiesBesideTheBundlesAsAPngUntilItIsGone()
    {
        mContent.With("pictures/dot.svg", Drawing("red"))
            .With("pictures/shipped.xml", "<Pictures><Picture name='shipped/dot' from='dot' /></Pictures>");

        // The picture's name is "shipped/dot", yet the file is dot.png, directly in the bundle
        // folder.
        Assert.Equal(["dot.png", "streamingfiles.json", "tables"], Rewritten());
        using (var png = SKBitmap.Decode(Path.Combine(mContent.Options.BundleFolder, "dot.png")))
        {
            // The drawing of 8 units becomes 16 pixels wide, so pixel 8, 8 lies at the middle of
            // the circle.
            Assert.Equal((16, 16, SKColors.Red), (png.Width, png.Height, png.GetPixel(8, 8)));
        }

        Assert.Empty(Rewritten());
        // The list names bundles only, so the loose picture is not in it.
        Assert.Equal("""{"tables":true}""", ShippedList());
        mContent.With("pictures/dot.svg", Drawing("blue"));
        Assert.Equal(["dot.png"], Rewritten());

        File.Delete(mContent["pictures/shipped.xml"]);
        // Called for its build alone; what was written is not compared.
        Rewritten();
        Assert.False(File.Exists(Path.Combine(mContent.Options.BundleFolder, "dot.png")));
    }

    [Fact]
    public void ABundleThatFailedToPackFailsAgainAndIsWholeOnceMended()
    {
        // The good build comes first, so an intact earlier bundle exists when the score is
        // spoiled.
        mContent.With("sounds/tap.score", Score).WithWindow("<Node><Part Sound='tap' /></Node>").Build();
        mContent.With("sounds/tap.score", "voice kazoo");

        Assert.NotEmpty(mContent.Mistakes());
        // The second build has the same broken source. It must report the mistake again and not
        // take the failed bundle for finished.
        Assert.NotEmpty(mContent.Mistakes());
        Assert.NotNull(mContent.With("sounds/tap.score", Score).Show().Require<Part>().Sound);
    }

    [Fact]
    public void TablesAndTextsAreMergedInOrder()
    {
        // The input holds comments, trailing commas and a byte order mark, all of which must be
        // accepted and left out of the result.
        mContent.With("tables/Item/a.json", """
                // The shop.
                { "Goods": { "9": { "Z": 1.0, /* why */ "A": [1, "2"] }, "1": {}, }, "Setting": { "Speed": 3 } }
                """)
            .With("tables/Item/b.json", "\uFEFF{ \"Goods\": { \"5\": { \"Name\": \"月\" } } }")
            .With("texts/English/b.txt", "# Results\r\n\r\n7   Found {0} of {1}.\\nKey #1 \"wins\"\r\n")
            .With("texts/English/a.txt", "20 Hi")
            .Build();

        using var tables = mContent.Open("tables");
        // Rows of one sheet are joined in the order of the files and, within a file, as written:
        // 9, 1, then 5. The number 1.0 keeps its form.
        Assert.Equal(
            """{"Goods":{"9":{"Z":1.0,"A":[1,"2"]},"1":{},"5":{"Name":"月"}},"Setting":{"Speed":3}}""",
            tables.Load<DataAsset>("Item")!.Text);
        // Texts are ordered by number, not by file: 7 from b.txt comes before 20 from a.txt. Blank
        // lines and lines that start with # are skipped, but a # inside a text stays. The
        // backslash and n remain two characters.
        Assert.Equal(
            """{"7":{"Text":"Found {0} of {1}.\\nKey #1 \"wins\""},"20":{"Text":"Hi"}}""",
            tables.Load<DataAsset>("English")!.Text);
    }

    private static string Drawing(string color) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle cx='4' cy='4' r='4' fill='{color}' /></svg>";

    private string ShippedList() => File.ReadAllText(Path.Combine(mContent.Options.BundleFolder, "streamingfiles.json"));

    /// <summary>
    /// Ordinal order puts capitals first, so "Row" comes before "dot" in the expected lists.
    /// </summary>
    private string[] NamesIn(string group)
    {
        using var bundle = mContent.Open(group);
        return [.. bundle.AssetNames.Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// An empty list leaves nothing between its bars, which is why some expected texts have two
    /// spaces in a row or end in one.
    /// </summary>
    private static string Listed(params string[][] lists) => string.Join(" | ", lists.Select(list => string.Join(' ', list)));

    private string[] NeedsOf(string group)
    {
        using var bundle = mContent.Open(group);
        return [.. bundle.Needs];
    }

    /// <summary>Builds, and answers the files that the build wrote.</summary>
    private string[] Rewritten()
    {
        var packed = mContent.Build().Packed;
        // A write time other than the Unix epoch marks a file written since the last call, because
        // the line after the query stamps the reported files with it.
        var written = new DirectoryInfo(mContent.Options.BundleFolder).GetFiles()
            .Where(file => file.LastWriteTimeUtc != DateTime.UnixEpoch)
            .ToList();
        written.ForEach(file => file.LastWriteTimeUtc = DateTime.UnixEpoch);
        // Bundles have no extension, so this compares the build's own count with the bundles on
        // disk and leaves out the JSON list and the PNG pictures.
        Assert.Equal(written.Count(file => file.Extension == ""), packed);
        return [.. written.Select(file => file.Name).Order(StringComparer.Ordinal)];
    }
}
