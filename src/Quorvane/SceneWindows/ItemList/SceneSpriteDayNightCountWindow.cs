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

    /// <summary>Twins, whose names differ only in "day" and "night", are one key.</summary>
    protected override int CountKeys(List<Actor> actors) =>
        actors.DistinctBy(actor => actor.Name.Replace("night", "day", StringComparison.Ordinal)).Count();

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        if (CountFind(actor, state))
        {
            mCounter.onActorFound();
        }
    }
}
