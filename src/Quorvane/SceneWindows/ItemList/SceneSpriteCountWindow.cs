namespace Quorvane.SceneWindows;

/// <summary>The HUD with one tile, which counts the mission down.</summary>
public class SceneSpriteCountWindow : SceneSpriteIconWindow
{
    private SceneSpriteIconCount mCounter = null!;

    /// <summary>The tile, once the keys are known.</summary>
    protected SceneSpriteIconCount Counter => mCounter;

    public override void AddSceneSprite(List<Actor> actors)
    {
        base.AddSceneSprite(actors);
        mCounter = AddIcon<SceneSpriteIconCount>(nameof(SceneSpriteIconCount));
        mCounter.Initial(SceneRoot.SceneInfo.Mission);
        mCounter.itemcount.CountDown(FoundCount);
    }

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        if (CountFind(actor, state))
        {
            mCounter.onActorFound();
            StartRoutine(ChangeItemState(mCounter, state, cancelTime));
        }
    }
}
