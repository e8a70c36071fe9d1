using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The HUD of a scene of pairs. Its tile counts the pairs down, and the counter above counts the pairs found, not the keys:
/// only the second key of a pair reaches the HUD.
/// </summary>
public sealed class ScenePairCountWindow : SceneSpriteCountWindow
{
    /// <summary>What the tile says of its number, which counts pairs and not things; in the form that the number takes.</summary>
    [TextId]
    public int CaptionTextId;

    private LanguageTextBox? mCaption;

    public override void AddSceneSprite(List<Actor> actors)
    {
        base.AddSceneSprite(actors);
        if (CaptionTextId != 0)
        {
            mCaption = Counter.Node.Find("Caption")?.Get<LanguageTextBox>();
        }

        ShowPairs();
    }

    public override void SetItemState(Actor actor, int state, float cancelTime)
    {
        base.SetItemState(actor, state, cancelTime);
        ShowPairs();
    }

    private void ShowPairs()
    {
        UIParam.FoundCounter?.Show(FoundCount, SceneRoot.SceneInfo.GetMission());
        if (mCaption is not null)
        {
            mCaption.Count = int.Parse(Counter.itemcount.Value, CultureInfo.InvariantCulture);
            mCaption.TextId = CaptionTextId;
        }
    }
}
