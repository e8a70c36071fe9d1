namespace Quorvane.SceneWindows;

/// <summary>A HUD panel whose tiles can be tapped, and answer a find.</summary>
public abstract class SceneSpriteIconWindow : SceneUIBase
{
    private readonly List<SceneSpriteIconItem> mIcons = [];

    public override void CancelAllSelected()
    {
        mIcons.ForEach(static icon => icon.Selected = false);
        base.CancelAllSelected();
    }

    /// <summary>Adds a tile to the end of the grid.</summary>
    protected T AddIcon<T>(string template)
        where T : SceneSpriteIconItem
    {
        var icon = CreateUI(template, UIParam.Grid).Require<T>();
        DynamicEventGameObject.Get(icon).Click += _ => OnIconClick(icon);
        mIcons.Add(icon);
        return icon;
    }

    /// <summary>Scrolls to a tile, selects it for <paramref name="cancelTime"/> seconds, and then changes its look.</summary>
    protected Steps ChangeItemState(SceneSpriteIconItem icon, int state, float cancelTime)
    {
        try
        {
            ShowItemInScreen(Math.Max(1, icon.Index), UIParam.ShowItemInScreenTime);
            yield return Wait.Seconds(UIParam.ShowItemInScreenTime);
            icon.SelectedByAutoCancel(cancelTime);
            yield return Wait.Seconds(UIParam.ChangeItemStateTime);
        }
        finally
        {
            // The find counts even if a full-screen window cuts the show short.
            icon.SetState(state);
        }
    }

    private void OnIconClick(SceneSpriteIconItem icon)
    {
        if (!icon.Selected)
        {
            CancelAllSelected();
            icon.Selected = true;
        }

        UIParam.DialogWindow.Node.Get<SpeechBalloon>()?.Speaker = icon.Node;
        Raise(GlobalEventName.ActorEventName_IconClick, icon.Actor);
    }
}
