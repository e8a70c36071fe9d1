/*
 * Runs SceneActorTreater and SceneGreatWallTreater on small scenes and checks which actors become
 * keys, what happens to the others and which pictures they get. Treat builds each scene from
 * markup, with ActorXml writing the actors and Cups supplying the pictures, then starts it so that
 * the treater named in the markup does its work. The tests read the outcome from the scene's actor
 * lists.
 */
using System.IO.Compression;

namespace Quorvane.Tests.Scenes;

public sealed class ActorTreaterTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData("true", 2)]
    [InlineData("false", 4)]
    public void TheMissionsKeysAreDrawnAndTheOtherCandidatesGoOrStayAsDecoys(string hideOther, int actorsLeft)
    {
        // All four actors are candidates and two become keys. HideOther then either removes the
        // other two, leaving 2, or keeps them, leaving 4.
        var scene = Treat($"<SceneActorTreater HideOther='{hideOther}' />", mission: 2, actors: 4, "IsKey='true' Untreated='true'");
        Assert.Equal(2, scene.KeyActorList.Count);
        // Compared as sets, so the order in which the keys were drawn does not matter.
        Assert.Equal(scene.KeyActorList.ToHashSet(), [.. scene.ActorList.Where(actor => actor.IsKey)]);
        Assert.Equal(scene.Node.GetAllInChildren<Actor>(), scene.ActorList);
        Assert.Equal(actorsLeft, scene.UntreatedActorList.Count);
    }

    [Fact]
    public void TooFewCandidatesGiveNoKeys()
    {
        // Two candidates for a mission of three give no keys at all, not two, and one error that
        // states the count.
        Assert.Empty(Treat("<SceneActorTreater />", mission: 3, actors: 2, "IsKey='true' Untreated='true'").KeyActorList);
        Assert.Contains("Not enough that count untreated actor: 2", Assert.Single(mGame.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void VariantsAreDealtInRoundsAndIconsAreNotAmongThem()
    {
        var scene = Treat("<SceneActorTreater CustomIcon='true' />", mission: 4, actors: 4, "IsKey='true' Untreated='true'");
        var pictures = scene.KeyActorList.ConvertAll(key => key.BodyPart[0]!.Sprite!.Name);
        // Four keys share two variants, so each pair must hold both, in either order. The head,
        // the icon and cup3_cup4 must not turn up as a body.
        Assert.All(pictures.Chunk(2), round => Assert.Equal(["cup1", "cup2_body"], round.Order()));
        // Only cup1 has a picture with the icon_ prefix; the icon of a cup2 key shows the body's
        // own picture.
        Assert.Equal(
            pictures.Select(picture => picture == "cup1" ? "icon_cup1" : picture),
            scene.KeyActorList.Select(key => key.Node.GetInChildren<ActorIcon>()!.BodyPart[0]!.Sprite!.Name));
    }

    [Fact]
    public void TheGreatWallMakesDistinctKeysOfPlainActors()
    {
        var scene = Treat("<SceneGreatWallTreater />", mission: 3, actors: 5, "");
        Assert.Equal(5, scene.ActorList.Distinct().Count());
        // With five actors and a mission of three, the keys are the last three, from index 2 on.
        Assert.Equal(scene.KeyActorList, scene.ActorList[2..]);

        mGame.Run(2);
        var key = scene.KeyActorList[0];
        mGame.Tap(key);
        Assert.True(key is { IsKey: true, IsFound: true } && key.Name == key.Node.Name);
    }

    /// <summary>A shipped picture under the names of two variants, one with a head, and of an icon.</summary>
    private TestBundle Cups()
    {
        var bundle = mGame.CopyOfBundle("scenes_global");
        using var shipped = new ZipArchive(new MemoryStream(bundle.ToBytes()));
        using var reader = new BinaryReader(shipped.GetEntry(BundleFormat.Pictures + "effects/arrow")!.Open());
        // ReadBytes stops early at the end of the entry, so 4096 is an upper limit on the
        // picture's size.
        var picture = reader.ReadBytes(4096);
        foreach (var name in new[] { "cup1", "cup2_body", "cup2_head", "icon_cup1", "cup3_cup4" })
        {
            bundle.Entry(BundleFormat.Pictures + name, picture);
        }

        return bundle;
    }

    private Scene Treat(string treater, int mission, int actors, string flags)
    {
        // The bundle has to be installed and loaded before the scene starts, since the treater
        // picks its pictures from it.
        mGame.Install("scenes_scene0", Cups());
        ResourceManager.GetSingleton().LoadAssetBundle("scenes_scene0");
        var scene = Template.Parse($"""
            <Node anchor="fill">
              <Scene Background="@." KeyEffectCacheNode="@." ActorsNode="@." SelectedActorsNode="@." FarNode="@." ActorTreater="@." />
              {treater}
              {string.Concat(Enumerable.Range(0, actors).Select(number => ActorXml(number, flags)))}
            </Node>
            """).Instantiate(SceneManager.GetSingleton().SceneRoot).Require<Scene>();
        scene.SceneInitial(new SceneInfo(SceneRows.Row($"Mission: '{mission}'")), new SceneData("test"));
        scene.Do();
        mGame.Step();
        return scene;
    }

    /// <summary>
    /// The actors stand 150 apart from -300 on, so number 2 is at 0. The flags go into the Actor
    /// tag as they are, and "cup" is the start of the variants' picture names.
    /// </summary>
    private static string ActorXml(int number, string flags) => $"""
        <Node name="actor{number}" pos="{(number * 150) - 300} 0">
          <Actor UntreatedName="cup" BodyPart="@Body" ClickArea="@." {flags} />
          <ClickArea />
          <Node name="Body"><Image /></Node>
          <Node name="Icon"><Image /><ActorIcon BodyPart="@." /></Node>
        </Node>
        """;
}
