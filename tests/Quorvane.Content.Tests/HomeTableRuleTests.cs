/*
 * Checks the home's two sheets, "Scene" and "Item", against the scenes, pictures and texts that
 * they name. The constructor builds a home in which the good rows resolve. The theory then wraps a
 * case's sheets in braces, writes them as the table and builds. Mistakes are not filtered here, so
 * a failing case must cause exactly one in the whole content, and the good case none.
 */
namespace Quorvane.Content.Tests;

public sealed class HomeTableRuleTests : IDisposable
{
    /// <summary>
    /// Sheets are written as bare members without the outer braces, so that cases can join them
    /// with a comma. The space at the start keeps the first quotation mark apart from the literal's
    /// own three.
    /// </summary>
    private const string Scene = """ "Scene": { "1": { "SceneId": 1, "ResName": "House", "GroupName": "house" } } """;
    private const string Chair = """ "4": { "ItemId": 4, "IconRes": "chair", "SceneRes": "chair", "TextId": 7 } """;

    private readonly TestContent mContent = new();

    public HomeTableRuleTests()
    {
        const string Picture = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' /></svg>";
        // The chair is in both bundles and the stool only in the window's. An item with the stool
        // as its SceneRes therefore fails for "scenes_house", although the drawing exists and
        // "ui_home" has it.
        mContent.ForScenes()
            .With("pictures/chair.svg", Picture)
            .With("pictures/stool.svg", Picture)
            .With("windows/home/bundle.xml", "<Bundle><Picture name='chair' /><Picture name='stool' /></Bundle>")
            .With("scenes/house/bundle.xml", "<Bundle><Picture name='chair' /></Bundle>")
            .With("scenes/house/House.xml", "<Node />")
            .With("texts/English/a.txt", "7 Chair\n");
    }

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData(Scene + ", \"Item\": { " + Chair + " }", null)]
    [InlineData(Scene, "needs a sheet \"Item\"")]
    [InlineData(""" "Scene": { "2": { "SceneId": 2, "ResName": "House", "GroupName": "house" } }, "Item": {} """, "needs the main window's house, 1")]
    [InlineData(""" "Scene": { "1": { "SceneId": 1, "ResName": "Home", "GroupName": "house" } }, "Item": {} """, "has no template \"Home\"")]
    [InlineData(""" "Scene": { "1": { "SceneId": 1, "ResName": "House" } }, "Item": {} """, "GroupName")]
    [InlineData(Scene + """, "Item": { "5": { "ItemId": 4, "IconRes": "chair", "SceneRes": "chair", "TextId": 7 } } """, "The id must be \"5\".")]
    [InlineData(Scene + """, "Item": { "4": { "ItemId": 4, "IconRes": "chair", "SceneRes": "chair", "TextId": 8 } } """, "There is no text 8.")]
    [InlineData(Scene + """, "Item": { "4": { "ItemId": 4, "IconRes": "bench", "SceneRes": "chair", "TextId": 7 } } """, "\"ui_home\" has no picture \"bench\"")]
    [InlineData(Scene + """, "Item": { "4": { "ItemId": 4, "IconRes": "chair", "SceneRes": "stool", "TextId": 7 } } """, "\"scenes_house\" has no picture \"stool\"")]
    public void TheHomeCanReadItsSheetsAndFindWhatTheyName(string sheets, string? reason)
    {
        // Doubled braces stand for single ones in an interpolated string, so the sheets end up
        // inside one JSON object.
        mContent.With("tables/Home/home.json", $"{{ {sheets} }}");

        var mistakes = mContent.Mistakes();
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        // With no mistakes the check never runs, so a null reason is not used.
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }
}
