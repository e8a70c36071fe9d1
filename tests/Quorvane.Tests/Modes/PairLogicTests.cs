/*
 * Checks how keys are matched into pairs in scene 91, dealt anew from the same seed for each test
 * case by the constructor. Neighbours in KeyActorList form a pair: 0 with 1, 2 with 3, and so on.
 * The tests tap keys by name, give each tap two seconds to take effect, and then compare two
 * records: the marks standing under SelectedActorsNode, which show a pair begun or found, and the
 * scene data, which counts a key only once its pair is complete.
 */
namespace Quorvane.Tests.Modes;

/// <summary>The twin treats of the sweet shop, a mission of four pairs, dealt by a fixed seed.</summary>
public sealed class PairLogicTests : IDisposable
{
    private const int TwinTreats = 91;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public PairLogicTests()
    {
        Rng.Seed(5);
        mGame.EnterScene(TwinTreats);
        mGame.Run(5);
    }

    /// <summary>
    /// What is tapped between a key and its twin. Ground and SameKeyAgain leave the begun pair
    /// standing; Decoy and OtherKey drop it.
    /// </summary>
    public enum Between
    {
        Nothing,
        Ground,
        SameKeyAgain,
        Decoy,
        OtherKey,
    }

    private Scene Scene => mGame.Scene;

    private SceneTimeEmojiLogic Logic => Scene.Node.Require<SceneTimeEmojiLogic>();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(Between.Nothing, 1, true)]
    [InlineData(Between.Ground, 1, true)]
    [InlineData(Between.SameKeyAgain, 1, true)]
    [InlineData(Between.Decoy, 0, false)]
    [InlineData(Between.OtherKey, 0, false)]
    public void AKeyAndItsTwinMakeAPairUnlessATapOnAnythingElseThatIsNoOutstandingKeyComesBetween(
        Between between, int fingersLeft, bool paired)
    {
        // The first two belong together; the third belongs to the next pair, so tapping it cannot
        // complete this one.
        var (twin, key, other) = (Scene.KeyActorList[0], Scene.KeyActorList[1], Scene.KeyActorList[2]);
        mGame.TapKey(key.Name);
        mGame.Run(2);
        Assert.Equal([key.Name], Pointed);
        Assert.Equal(1, Marks("NewbieFiger"));

        // Nothing has no case of its own: the switch is passed over without a tap.
        switch (between)
        {
            case Between.Ground: mGame.TapAt(Ground()); break;
            case Between.SameKeyAgain: mGame.TapKey(key.Name); break;
            case Between.Decoy: Tap(Scene.ActorsNode.GetAllInChildren<Actor>().First(actor => !actor.IsKey)); break;
            case Between.OtherKey: mGame.TapKey(other.Name); break;
        }

        mGame.Run(2);
        Assert.Equal(fingersLeft, Marks("NewbieFiger"));
        Assert.Equal(fingersLeft == 1 ? [key.Name] : [], Pointed);
        // A lone key counts for nothing in the scene data, whichever tap came between.
        Assert.Empty(Counted);

        mGame.TapKey(twin.Name);
        mGame.Run(2);
        // Counted follows the order of KeyActorList, so the twin comes first although it was
        // tapped last.
        Assert.Equal(paired ? [twin.Name, key.Name] : [], Counted);
        Assert.Equal(paired ? 2 : 0, Marks("FoundMark"));
        // If the begun pair was dropped, the twin begins a new one and gets a finger of its own; a
        // completed pair leaves none.
        Assert.Equal(paired ? 0 : 1, Marks("NewbieFiger"));
        Assert.Equal(paired ? "1 / 4" : "0 / 4", ((SceneUIBase)Scene.SceneUI!).Node.Require<SceneUIParam>().FoundCounter!.CountText.Value);
    }

    [Fact]
    public void TheTileSaysThatItCountsPairs()
    {
        var hud = (ScenePairCountWindow)Scene.SceneUI!;
        var caption = hud.Node.GetAllInChildren<SceneSpriteIconCount>().Single().Node.Find("Caption")!.Require<LanguageTextBox>();

        Assert.NotEqual(0, hud.CaptionTextId);
        Assert.Equal(hud.CaptionTextId, caption.TextId);
    }

    [Fact]
    public void TheTileSpeaksOfOnePairOnlyWhenOneIsLeft()
    {
        var caption = ((ScenePairCountWindow)Scene.SceneUI!).Node.GetAllInChildren<SceneSpriteIconCount>().Single().Node.Find("Caption")!
            .Require<LanguageTextBox>();
        var shown = new List<string> { caption.Text };
        // Six keys in twos make three pairs, so the captions are read with 4, 3, 2 and 1 pairs
        // left, and only the last is in the singular.
        foreach (var pair in Scene.KeyActorList.Take(6).Chunk(2))
        {
            foreach (var key in pair)
            {
                mGame.TapKey(key.Name);
                mGame.Run(2);
            }

            shown.Add(caption.Text);
        }

        Assert.Equal(["pairs to find", "pairs to find", "pairs to find", "pair to find"], shown);
    }

    [Fact]
    public void TheMissionOfFourPairsIsCompleteWithTheEighthKey()
    {
        var keys = Scene.KeyActorList;
        foreach (var key in keys.Take(7))
        {
            mGame.TapKey(key.Name);
            mGame.Run(2);
        }

        // Seven keys make three pairs and one left over; the division drops the odd key, and the
        // mission stays open until the eighth.
        Assert.Equal(3, Scene.SceneData.GetFoundKeyCount() / 2);
        Assert.False(Scene.SceneData.success > 0);

        mGame.TapKey(keys[7].Name);
        mGame.Run(2);
        Assert.Equal(1u, Scene.SceneData.success);
    }

    [Fact]
    public void AHintMarksAKeyUntilItsPairIsFound()
    {
        mGame.Record.AddHintFindout(1);
        mGame.Record.InitAdTicket(1);
        mGame.Tap(Logic.TimeoutWindow.HintButton);
        mGame.Run(3);
        var hint = Assert.Single(Scene.SelectedActorsNode.GetAllInChildren<HintKeyEffect>());
        var (first, second) = (Scene.KeyActorList[0], Scene.KeyActorList[1]);
        // UserData carries the name of the marked key, here the first in the list, whose partner
        // is the second.
        Assert.Equal(first.Name, hint.UserData);

        mGame.TapKey(first.Name);
        mGame.Run(2);
        // Finding the marked key alone does not end the hint; it goes when the partner completes
        // the pair.
        Assert.True(hint.IsAlive());

        mGame.TapKey(second.Name);
        mGame.Run(2);
        Assert.False(hint.IsAlive());
    }

    /// <summary>The keys that the scene's record counts as found, which a tap alone does not make them.</summary>
    private List<string> Counted => [.. Scene.KeyActorList.Select(key => key.Name).Where(name => Scene.SceneData.GetKey(name).beFound)];

    /// <summary>The keys that a pointing finger stands on: the group begun.</summary>
    private List<string> Pointed => [.. Scene.KeyActorList.Where(key => Scene.SelectedActorsNode.Children.Any(node =>
        node.Name.StartsWith("NewbieFiger", StringComparison.Ordinal) && Vector2.Distance(node.WorldPosition, key.Node.WorldPosition) < 1))
        .Select(key => key.Name)];

    /// <summary>
    /// Compares only the start of the name, so a suffix such as "(Clone)" does not matter, and
    /// looks at direct children only.
    /// </summary>
    private int Marks(string effect) => Scene.SelectedActorsNode.Children.Count(node => node.Name.StartsWith(effect, StringComparison.Ordinal));

    /// <summary>
    /// Throws when no point of the actor can be reached, so a blocked actor fails the test instead
    /// of passing as a tap without effect.
    /// </summary>
    private void Tap(Actor actor) => mGame.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException("Out of reach."));

    /// <summary>A point of the picture where no actor is.</summary>
    private Vector2 Ground() =>
        (from x in Enumerable.Range(-10, 21) from y in Enumerable.Range(-10, 21) select new Vector2(x * 40, y * 40))
        .First(point => Input.HitTest(point)?.Node is { } hit && hit.IsWithin(Scene.Node) && hit.GetInParents<Actor>() is null);
}
