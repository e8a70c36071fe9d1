/*
 * Tests the rule for spot-the-difference scenes by building a full scene around a picture given as
 * data. The constructor sets up what stays the same: the assemblies, the skin and place files, one
 * dot picture and one text. WithScene then writes the picture, the main scene and the table row,
 * after which the checks run. A picture is sound when its actors are proper differences that can
 * be tapped and there are as many as the mission asks for.
 */
using Quorvane.Scenes;

namespace Quorvane.Content.Tests;

public sealed class DifferenceSceneRuleTests : IDisposable
{
    /// <summary>
    /// Good holds one difference and Two holds two, 200 units apart. The scene row asks for two, so
    /// Good alone is one short, and the faulty cases add a broken "jug" to it to keep the number
    /// right.
    /// </summary>
    private const string Good = "<Difference name='cup' is='dot' other='dot' x='100' y='100' />";
    private const string Two = Good + "<Difference name='jug' is='dot' other='dot' x='300' y='100' />";

    private readonly TestContent mContent = new();

    public DifferenceSceneRuleTests()
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(Scene).Assembly, typeof(DifferenceSceneRule).Assembly] };
        // Copies the skin and place files that lie beside the test assembly, so the scene is
        // checked against those and not against imitations.
        foreach (var file in new[] { "skin/palette", "skin/basics", "skin/motion", "places/things", "places/difference" })
        {
            mContent.With($"{file}.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{file}.xml")));
        }

        mContent
            .With("pictures/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("texts/English/a.txt", "1 Shop");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// The hand-built "jug" nodes differ in one detail each: the first has no FoundClick, the
    /// second has it but lacks the canvas group on part B. In the last case a thing of size 320 at
    /// 300,200 reaches over "jug" at 300,100 but not over "cup" at x 100, so just "jug" is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("false", Two, null)]
    [InlineData("false", Good, "has 1 differences")]
    [InlineData("true", Two, "\"isConsiderOrder\" false")]
    [InlineData("false", Good + "<Difference name='jug' is='dot' other='dot' x='300' y='100'><Actor Name='mug' /></Difference>",
        "named as its node")]
    [InlineData("false", Good + "<Node name='jug'><Actor IsKey='true' Name='jug' ClickArea='@.' BodyPart='@A @B' ValidBodyPartCount='2' /><ClickArea /><Node name='A'><Image /><CanvasGroup /></Node><Node name='B'><Image /><CanvasGroup /></Node></Node>",
        "no found condition")]
    [InlineData("false", Good + "<Node name='jug'><Actor IsKey='true' Name='jug' ClickArea='@.' BodyPart='@A @B' ValidBodyPartCount='2' /><ClickArea /><FoundClick /><Node name='A'><Image /><CanvasGroup /></Node><Node name='B'><Image /></Node></Node>",
        "each with a canvas group")]
    [InlineData("false", Good + "<Figure name='jug' is='dot' x='300' y='100'><Actor IsKey='true' Name='jug' /><FoundClick /></Figure>",
        "needs two frames")]
    [InlineData("false", Two + "<Thing is='dot' x='300' y='200' size='320' />", "No tap can reach the difference \"jug\"")]
    public void EveryActorOfThePictureIsADifferenceAndThereAreEnoughForTheMission(string considerOrder, string picture, string? reason)
    {
        WithScene(considerOrder, picture);

        var mistakes = mContent.Mistakes();

        // Compares the count first and prints the reported lines if it is wrong. For a null reason
        // the list is then known to be empty, so the check below does not touch the null.
        Assert.True((reason is null ? 0 : 1) == mistakes.Length, string.Join('\n', mistakes));
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }

    private void WithScene(string considerOrder, string picture)
    {
        // Starts from the valid row of GameTableRuleTests and changes the columns that matter
        // here. A "Mission" of 2 is the number of differences that the picture has to offer.
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["Type"], row["TotalStar"], row["Mission"], row["MoonLevel"]) = (1, "2", "2", "");
        // StringParam "Picture" ties the main scene to Picture.xml in the same folder. Upper and
        // Lower each have an empty Easel as scroll content, one for each half of the screen.
        mContent
            .With("scenes/a/Picture.xml", $"<Node size='1000 800'><ClickArea />{picture}</Node>")
            .With("scenes/a/MainScene.xml", $"""
                <Node anchor="fill">
                  <Scene Background="@." ActorsNode="@." SelectedActorsNode="@." FarNode="@." KeyEffectCacheNode="@."
                         LogicBackgroundNodes="@Upper @Lower" StringParam="Picture" />
                  <SceneDifferenceLogic isConsiderOrder="{considerOrder}" />
                  <GeneralSceneUIManager SceneUIWindowName="SceneDifferenceWindow" />
                  <Node name="Upper" anchor="fill-top" size="0 900"><ClickArea /><MapScrollView Content="@Upper/Easel" /><Node name="Easel" /></Node>
                  <Node name="Lower" anchor="fill-bottom" size="0 900"><ClickArea /><MapScrollView Content="@Lower/Easel" /><Node name="Easel" /></Node>
                </Node>
                """)
            .With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{row.ToJson()}} } }""");
    }
}
