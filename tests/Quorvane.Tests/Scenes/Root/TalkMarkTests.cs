namespace Quorvane.Tests.Scenes;

public sealed class TalkMarkTests
{
    /// <summary>A talker's mark promises a line, so it shows only over a panel that puts the lines in the picture.</summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(1, true)]
    [InlineData(172, false)]
    [InlineData(173, false)]
    public void ATalkerIsMarkedOnlyWhereItCanBeHeard(int sceneId, bool heard)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);

        var marks = game.Scene.ActorList.Where(actor => actor.Show)
            .Select(actor => actor.Node.Get<TalkGuideIcon>()?.GuideIcon.Node).OfType<Node>().ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.Equal(heard, mark.IsActiveInTree));
        Assert.Equal(heard, game.Scene.SceneUI!.ShowsSceneBubbles);

        // What the mark promises is what a talker's tap gets: a bubble, or none.
        Assert.Equal(heard, game.Scene.SceneUI.ShowSceneDialog("Hello", Color.White, 1, marks[0], null) is not null);
    }
}
