namespace Quorvane.SceneWindows;

/// <summary>The HUD with a tile for every key. A tap on a tile asks the key for its clue.</summary>
public sealed class SceneSpriteListWindow : SceneSpriteIconWindow
{
    public override void AddSceneSprite(List<Actor> actors)
    {
        foreach (var (index, actor) in actors.Index())
        {
            var icon = AddIcon<SceneSpriteIconItem>("SceneSpriteIcon");
            (icon.Node.Name, icon.Index) = (actor.Name, index + 1);
            GetItemMap().Add(actor.Name, icon.Node);
            icon.Initial(actor);
        }

        base.AddSceneSprite(actors);
    }

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        if (GetItemMap().TryGetValue(actor.Name, out var icon))
        {
            CountFind(actor, state);
            StartRoutine(ChangeItemState(icon.Require<SceneSpriteIconItem>(), state, cancelTime));
        }
    }
}
