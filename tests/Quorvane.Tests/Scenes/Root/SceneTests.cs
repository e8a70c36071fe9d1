/*
 * Checks how a scene starts, takes input, reports missing interludes and lists its lines, on a
 * small scene built by SceneVisit instead of a shipped one. Prepare installs the scene and logs
 * in, Bind loads it without starting it, and Enter goes straight into it. Tests that listen for
 * the opening events or look at an unstarted scene use Prepare and Bind, and the others use Enter.
 * Extra actors, components and attributes are passed in as markup.
 */
using static Quorvane.Game.GlobalEventName;
using static Quorvane.Tests.Scenes.SceneVisit;

namespace Quorvane.Tests.Scenes;

public sealed class SceneTests
{
    [Fact]
    public void AVisitOpensInOrderAndHoldsTapsAndDragsBackAtFirst()
    {
        using var game = Prepare(fields: "DisableInputTimeOnStart='3'");
        // The listeners are added between loading and starting, because the opening events are
        // raised inside Do and would be missed after it.
        var heard = Bind(game).Hear(
            EventName_SceneStart, EventName_HintFindoutInitial, EventName_CreateSceneUI, EventName_PostBeginInterlude,
            EventName_SceneGroundClick);

        game.Scene.Do();
        Assert.Equal(["SceneStart", "HintFindoutInitial", "CreateSceneUI", "PostBeginInterlude"], heard);

        heard.Clear();
        // One second in, the three-second hold is still on, so neither the tap nor the drag may
        // have an effect. The two seconds run below bring it to its end.
        game.Run(1);
        game.TapAt(Vector2.Zero);
        game.Drag(Vector2.Zero, new Vector2(300, 0));
        Assert.Empty(heard);
        Assert.Equal(Vector2.Zero, game.Scene.Background.Position);

        game.Run(2);
        game.TapAt(Vector2.Zero);
        Assert.Equal(["SceneGroundClick"], heard);
    }

    [Fact]
    public void ASceneThatNeverStartedBearsAZoomAndItsRelease()
    {
        using var game = Prepare();
        var scene = Bind(game);

        // Do has not been called, so zooming and releasing must both manage without what starting
        // sets up.
        game.Wheel(Vector2.Zero, 1);
        scene.Release();

        Assert.True(scene.Background.Scale.X > 1);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void MissingInterludesAreReportedAndTheVisitGoesOn()
    {
        // The record names two interludes that the scene does not contain, so both lookups come up
        // empty.
        using var game = Enter(records: "<SceneInterlude Begin='Dawn' End='Dusk' />");
        var heard = game.Scene.Hear(EventName_PostEndInterlude);

        game.Scene.OnSceneMissionCompleted();

        Assert.Equal(["PostEndInterlude"], heard);
        var errors = game.TakeErrors();
        Assert.Contains("Invalid begin interlude: Dawn", errors);
        Assert.Contains("Invalid end interlude: Dusk", errors);
    }

    [Fact]
    public void DraggingAndTheWheelWorkOverAnActorAndLayersLagBehind()
    {
        using var game = Enter(Key("duck", "0 0") + "<Node name='Moon'><SceneFarFarAway SceneRoot='@/' MoveRate='0.5' /></Node>");
        var (picture, duck) = (game.Scene.Background, game.ActorNamed("duck").Node);

        game.Drag(duck.WorldPosition, new Vector2(300, 0));
        Assert.InRange(picture.WorldPosition.X, 200, 300);
        // At a rate of 0.5 the layer covers half the way: with the picture at 280, the moon stands
        // at 140.
        Assert.Equal(picture.WorldPosition.X / 2, game.Scene.FarNode.Find("Moon")!.WorldPosition.X, 0.01);

        game.Wheel(duck.WorldPosition, 1);
        Assert.True(picture.Scale.X > 1);
        // The duck is a key, so a drag or a turn of the wheel over it must not count as finding
        // it.
        Assert.Empty(game.FoundKeys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuButtonCanWaitForTheFirstSuccess(bool hasWon)
    {
        // Without a win the attribute asks for the button, so a false can come only from the
        // component that holds it back.
        using var game = Prepare(root: "<SceneFirstShowTV />", fields: hasWon ? "" : "HasTV='true'");
        if (hasWon)
        {
            // The success has to be in the record before the scene is loaded, as HasTV is read
            // straight after Bind.
            game.Record.GetOrNewScene("scene1")!.AddSuccess();
        }

        Assert.Equal(hasWon, Bind(game).HasTV);
    }

    [Fact]
    public void TheLinesOfASceneCanBeListedWithTheirSpeakers()
    {
        using var game = Prepare(
            Figure("cook", "0 0", "<ActorDialog Words='12 3' />") + Figure("maid", "0 0", "<ActorDialog Words='12' />"));

        Bind(game).PrintDialogId(game.Data["lines"]);

        // The ids are in order of number, as text would put 12 before 3. The two files match line
        // by line: 3 is spoken by the cook alone, 12 by the cook and the maid.
        Assert.Equal("3\r\n12\r\n", File.ReadAllText(game.Data["lines/scene_textId.txt"]));
        Assert.Equal("cook \r\ncook maid \r\n", File.ReadAllText(game.Data["lines/scene_actorName.txt"]));
    }

    /// <summary>Loads the scene as a switch does, but does not start it.</summary>
    private static Scene Bind(TestGame game)
    {
        var target = new SceneTarget(1);
        target.Preload();
        game.RunUntil(() => !target.HasFailed);
        return game.Scene;
    }
}
