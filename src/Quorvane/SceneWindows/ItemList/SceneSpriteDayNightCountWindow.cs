namespace Quorvane.SceneWindows;

/// <summary>The HUD that counts the mission down beside a picture of the time of day.</summary>
public sealed class SceneSpriteDayNightCountWindow : SceneUIBase
{
    private SceneSpriteDayNightIconCount mCounter = null!;

    public override void AddSceneSprite(List<Actor> actors)
    {
        base.AddSceneSprite(actors);
        mCounter = CreateUI(nameof(SceneSpriteDayNightIconCount), UIParam.Grid).Require<SceneSpriteDayNightIconCount>();
        mCounter.Initial(SceneRoot);
        mCounter.itemcount.CountDown(FoundCount);
    }

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        if (CountFind(actor, state))
        {
            mCounter.onActorFound();
        }
    }
}
