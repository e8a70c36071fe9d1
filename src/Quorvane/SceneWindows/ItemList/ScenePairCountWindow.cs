namespace Quorvane.SceneWindows;

/// <summary>
/// The HUD of a scene of pairs. Its tile counts the pairs down, and the counter above counts the pairs found, not the keys:
/// only the second key of a pair reaches the HUD.
/// </summary>
public sealed class ScenePairCountWindow : SceneSpriteCountWindow
{
    /// <summary>What the tile says of its number, which counts pairs and not things.</summary>
    [TextId]
    public int CaptionTextId;

    public override void AddSceneSprite(List<Actor> actors)
    {
        base.AddSceneSprite(actors);
        if (CaptionTextId != 0 && Counter.Node.Find("Caption")?.Get<LanguageTextBox>() is { } caption)
        {
            caption.TextId = CaptionTextId;
        }

        ShowPairs();
    }

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        base.SetItemState(actor, state, cancelTime);
        ShowPairs();
    }

    private void ShowPairs() => UIParam.FoundCounter?.Show(FoundCount, SceneRoot.SceneInfo.GetMission());
}
