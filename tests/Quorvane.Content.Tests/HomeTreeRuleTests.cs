/*
 * Checks that a tree's stages have pictures in the scene's bundle and packages in the item tables.
 * The constructor writes two drawings and packages 7 and 8. The theory writes the bundle's picture
 * list and a scene with one tree, then reads the mistakes reported for that scene.
 */
using Quorvane.Home;

namespace Quorvane.Content.Tests;

public sealed class HomeTreeRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    public HomeTreeRuleTests()
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(HomeTree).Assembly, typeof(HomeTreeRule).Assembly] };
        mContent
            .With("pictures/tree/small.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("pictures/tree/tall.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='16'><circle r='8' /></svg>")
            .With("tables/Item/a.json", """{ "Package": { "7": [], "8": [] } }""");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Two pictures accept two or three packages but not one, so packages may outnumber pictures.
    /// Package 0 passes without a row in the "Package" sheet, while 9 is reported. In the last case
    /// tall.svg exists, but the bundle lists only tree/small, so the game could not ask for it.
    /// </summary>
    [Theory]
    [InlineData("tree/*", "tree/small tree/tall", "0 7", null)]
    [InlineData("tree/*", "tree/small tree/tall", "0 7 8", null)]
    [InlineData("tree/*", "tree/small tree/tall", "0", "The tree has 2 pictures and 1 packages")]
    [InlineData("tree/*", "", "", "The tree has no pictures.")]
    [InlineData("tree/*", "tree/small tree/tall", "0 9", "There is no package \"9\".")]
    [InlineData("tree/small", "tree/small tree/tall", "0 7", "\"scenes_home\" has no picture \"tree/tall\"")]
    public void EachStageHasAPictureThatTheGameCanAskForAndAPackage(string listed, string pictures, string packages, string? reason)
    {
        mContent
            .With("scenes/home/bundle.xml", $"<Bundle><Picture name='{listed}' /></Bundle>")
            .With("scenes/home/House.xml", $"""
                <Node>
                  <Node name="Tree">
                    <HomeTree TreeImage="@Tree" MarkImage="@Tree" ImageUrl="{pictures}" PackageId="{packages}" /><Image />
                  </Node>
                </Node>
                """);

        // The path with its bracket keeps only the mistakes placed in the scene file, and leaves
        // out those of the tables or the bundle list.
        var mistakes = mContent.Mistakes().Where(line => line.StartsWith("scenes/home/House.xml(", StringComparison.Ordinal)).ToList();

        Assert.True((reason is null ? 0 : 1) == mistakes.Count, string.Join('\n', mistakes));
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
