/*
 * Checks the speech bubbles of talking actors: how lines follow one another, what a second tap
 * does, and where the balloon stands. The tests enter a scene made of `Talker` or `Key` markup,
 * tap, let time run, and read the bubbles then up through `Bubbles` and `Said`. Where the end of a
 * talk matters, it is counted from the `DialogEnd` events collected by `Hear`, which has to be
 * called before the taps.
 */
using static Quorvane.Tests.Scenes.SceneVisit;

namespace Quorvane.Tests.Scenes;

public sealed class ActorDialogTests
{
    // Any two texts will do for lines.
    private const int First = 1047;
    private const int Second = 1091;

    [Fact]
    public void ATalkerFinishesEachLineAndStartsAgainAfterTheLast()
    {
        using var game = Enter(Talker("cook", "0 0", sole: true));
        var heard = game.Scene.Hear(GlobalEventName.ActorEventName_DialogEnd);

        game.TapActor("cook");
        // A second tap on a sole talker neither moves it on to the next line nor ends the talk.
        game.TapActor("cook");
        Assert.Equal([Line(First)], Said(game));
        Assert.Empty(heard);

        // With two words the talker goes First, Second, First, so the last round proves the wrap
        // to the beginning.
        foreach (var next in new[] { Second, First })
        {
            game.TapAt(new Vector2(300, -300));
            game.Run(0.6);
            Assert.Empty(Said(game));

            game.TapActor("cook");
            Assert.Equal([Line(next)], Said(game));
        }

        // Three lines have been shown and two closed, yet one event was heard: it belongs to the
        // whole run of words, not to each line.
        Assert.Single(heard);
    }

    [Fact]
    public void AHastyTalkerCutsItsOwnLineShortAndNobodyElses()
    {
        using var game = Enter(Talker("cook", "0 0", sole: false) + Talker("maid", "300 0", sole: false));
        game.TapActor("cook");
        game.RunUntil(() => Said(game) is []);

        // The maid now gets the bubble that the cook had.
        game.TapActor("maid");
        game.TapActor("cook");
        // The tap before this one brought up the cook's Second; this one cuts it short and wraps
        // to First. The maid's own First stays up, hence two equal lines below.
        game.TapActor("cook");
        game.Run(0.6);

        Assert.Equal([Line(First), Line(First)], Said(game));
    }

    [Fact]
    public void ABubbleFollowsItsSpeakerAsThePictureIsDragged()
    {
        using var game = Enter(Talker("cook", "100 0", sole: true));
        game.TapActor("cook");

        // The drag starts on the ground below the cook, so it moves the picture and not the actor
        // alone.
        game.Drag(new Vector2(0, -300), new Vector2(200, -300));

        var cook = game.ActorNamed("cook").Node.WorldPosition;
        // The cook must really have moved, or the distance check below would pass without any
        // drag.
        Assert.True(cook.X > 100);
        Assert.Equal(0, Vector2.Distance(cook, Assert.Single(Bubbles(game)).Node.WorldPosition), 0.01);
    }

    /// <summary>A hint pans a zoomed picture at once, and a talker at the picture's edge keeps its whole balloon on the screen.</summary>
    [Theory]
    [InlineData(1060, 0)]
    [InlineData(-1060, 0)]
    [InlineData(0, 1900)]
    public void ABubbleStaysOnTheScreenWhenAHintPansItsSpeakerToTheEdge(float x, float y)
    {
        using var game = Enter(Talker("cook", $"{x} {y}", sole: true));
        game.TapActor("cook");
        var bubble = Assert.Single(Bubbles(game));
        game.Run(0.3);
        // Doubling the picture gives the hint room to pan; the bubble is already up, so it has to
        // follow.
        game.Scene.Node.Subtree().First(node => node.Name == "Picture").Scale = new Vector2(2, 2);
        game.Run(0.1);

        HintKeyEffect.BringIntoView(game.ActorNamed("cook").Node);
        game.Run(0.1);

        // With two opposite corners inside, the whole balloon is inside; the half unit allows for
        // rounding.
        var screen = Rect.Around(Vector2.Zero, Screen.ReferenceSize).Grow(0.5f);
        var face = bubble.Background.Node.WorldBounds;
        Assert.True(screen.Contains(face.Min) && screen.Contains(face.Max), $"{face} off {screen}");
        Assert.False(bubble.BubbleText.IsClipped);
    }

    [Fact]
    public void AClueIsNotHurriedByASecondTapUnlessAnotherIconCameBetween()
    {
        var clues = $"<ActorDialog WhenIconClick='true' Words='{First} {Second}' />";
        using var game = Enter(Key("duck", "0 0", clues) + Key("sock", "300 0"));
        var heard = game.Scene.Hear(GlobalEventName.ActorEventName_DialogEnd);
        var icons = game.Scene.SceneUI!.GetItemMap()!;
        game.Run(GameSetting.GetSingleton().ShowIconTextTime);

        game.Tap(icons["duck"]);
        game.Tap(icons["duck"]);
        Assert.Empty(heard);

        // The sock's tap comes between, so the next tap on the duck moves its clue on and the one
        // end event is heard.
        game.Tap(icons["sock"]);
        game.Tap(icons["duck"]);
        Assert.Single(heard);
    }

    /// <summary>
    /// `BubbleAnchor` points at the talker's own node, and `Bubbles` relies on that to recognise
    /// the bubble.
    /// </summary>
    private static string Talker(string name, string pos, bool sole) => Figure(name, pos, $"""
        <ActorDialog WhenActorClick="true" Words="{First} {Second}" BubbleAnchor="@." />
        <ActorBubble Sole="{(sole ? "true" : "false")}" />
        """);

    private static string Line(int id) => LanguageText.GetSingleton().GetOriginalText(id);

    /// <summary>
    /// Bubbles with no anchor, or anchored to something that is not an actor, are left out.
    /// </summary>
    private static List<BubbleDialog> Bubbles(TestGame game) =>
        game.Root.UIRoot.Node.GetAllInChildren<BubbleDialog>().FindAll(bubble => bubble.Anchor?.Get<Actor>() is not null);

    private static List<string> Said(TestGame game) => Bubbles(game).ConvertAll(bubble => bubble.BubbleText.Value);
}
