namespace Quorvane.Scenes;

/// <summary>
/// Makes a puzzle of the scene's actors: every piece turns by <see cref="rotation"/> degrees at its own random moments, and all of
/// them change places every <see cref="TimeRandom"/> seconds. The keys are drawn among all pieces, which must each carry a found
/// condition of their own.
/// </summary>
public class ScenePuzzleTreater : AbsSceneActorTreater
{
    /// <summary>The shortest pause between two turns of a piece, in real seconds. Nothing turns unless both bounds are above 0.</summary>
    public float LowDuation;

    /// <summary>The longest such pause.</summary>
    public float HighDuation;

    /// <summary>Real seconds between two shuffles of the pieces.</summary>
    public float TimeRandom = 10;

    /// <summary>Degrees of one turn, anticlockwise.</summary>
    public int rotation = 90;

    protected Scene mSceneRoot = null!;

    protected int mKeyCount;

    /// <summary>The pieces: the children of the scene's actor node.</summary>
    protected List<Node> itemtrans = [];

    public override void TreatActor(Scene scene)
    {
        (mSceneRoot, mKeyCount) = (scene, scene.SceneInfo.GetMission());
        foreach (var piece in scene.ActorsNode.Children.ToList())
        {
            itemtrans.Add(piece);
            piece.Add<AutoRotation>().Initial(LowDuation, HighDuation, rotation);
        }

        ProductKeyitem();
        StartRandomPosition();
    }

    /// <summary>Draws the mission's keys, distinct, and moves them to the end of the actor list.</summary>
    public void ProductKeyitem()
    {
        var actors = mSceneRoot.ActorList;
        for (var drawn = 0; drawn < mKeyCount; drawn++)
        {
            if (actors.Count == 0)
            {
                Log.Error($"A puzzle of {drawn} pieces cannot have {mKeyCount} keys.", Node);
                break;
            }

            var actor = actors[Rng.Range(0, actors.Count)];
            actor.Name = actor.Node.Name;
            ActorIconUtil.CreateActorIcon(actor, -1);
            actor.IsKey = true;
            mSceneRoot.KeyActorList.Add(actor);
            actors.Remove(actor);
        }

        actors.AddRange(mSceneRoot.KeyActorList);
    }

    /// <summary>Shuffles the pieces now, and again every <see cref="TimeRandom"/> seconds.</summary>
    public void StartRandomPosition()
    {
        ChangePosition();
        StartRoutine(RandomPosition());
    }

    /// <summary>Swaps every piece in turn with one at a random place, so that a piece may move more than once.</summary>
    public void ChangePosition() => ChangePosition(MathUtility.GetRand(itemtrans.Count));

    /// <param name="perm">For each piece in turn, the piece to swap places with.</param>
    public void ChangePosition(IReadOnlyList<int> perm)
    {
        for (var i = 0; i < itemtrans.Count; i++)
        {
            var (a, b) = (itemtrans[i], itemtrans[perm[i]]);
            (a.LocalPosition, b.LocalPosition) = (b.LocalPosition, a.LocalPosition);
        }
    }

    protected Steps RandomPosition()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TimeRandom);
            ChangePosition();
        }
    }
}
