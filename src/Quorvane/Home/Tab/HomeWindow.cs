namespace Quorvane.Home;

/// <summary>
/// The home's page of the main window. Showing the tab shows the home scene, which stands hidden beside the window, and
/// the page is the panel on which the speech bubbles of the house appear.
/// </summary>
public sealed class HomeWindow : WindowBase, IMainWinItem, ISceneUI
{
    /// <summary>The home's windows are in the bundle "ui_home".</summary>
    public const string WindowGroup = "home";

    private const string GhostGalleryWindow = "GhostGallery";

    /// <summary>The gallery's button over the garden, which makes way with the main window's bars.</summary>
    public Node Gallery = null!;

    private readonly List<BubbleDialog> mActiveBubbleList = [];
    private Cache<BubbleDialog> mBubbleObjectCache = new(BubbleDialog.NewBubbleDialog);

    public IReadOnlyList<BubbleDialog> ActiveBubbleList => mActiveBubbleList;

    // The house has no hint or menu button of its own.
    Node? ISceneUI.HintButton => null;

    Node? ISceneUI.SetupButton => null;

    private static HomeManager Home => HomeManager.GetSingleton();

    public void Initial(MainWindow win)
    {
        Home.HomeWindow = this;
        mBubbleObjectCache = new Cache<BubbleDialog>(BubbleDialog.NewBubbleDialog);
    }

    public void OnMainWinItemShow() => Home.CurrentScene?.HomeShow();

    public void OnMainWinItemHide()
    {
        // A hidden house ends its bubbles' fades where they stand, so each is over now: it goes back to the pool rather
        // than stand frozen over the house when the tab comes back.
        foreach (var bubble in mActiveBubbleList.ToList())
        {
            bubble.Callback(FadeState.FadeOutEnd);
        }

        Home.CurrentScene?.HomeHide();
    }

    public void ItemRelease()
    {
        if (Home.HomeWindow == this)
        {
            Home.HomeWindow = null;
        }
    }

    /// <summary>The page's ghost button.</summary>
    public void OnGhostClick() => WindowManager.Open(GhostGalleryWindow, "Global");

    public bool ShowsSceneBubbles => true;

    public BubbleDialog? ShowSceneDialog(string text, Color color, float showTime, Node anchor, Action<Node, FadeState>? finishFunc)
    {
        if (Home.CurrentScene is not { } scene)
        {
            return null;
        }

        var bubble = mBubbleObjectCache.Get();
        bubble.Node.Active = true;
        bubble.Node.SetParent(scene.BubbleNode);
        UIUtility.SetZero(bubble.Node);
        mActiveBubbleList.Add(bubble);
        bubble.Show(text, showTime, color, anchor, finishFunc + TextOfActorFinished);
        return bubble;
    }

    /// <summary>A bubble has reached a phase: once it has faded out, it goes back to the pool.</summary>
    public void TextOfActorFinished(Node bubbleNode, FadeState state)
    {
        if (state == FadeState.FadeOutEnd && bubbleNode.Get<BubbleDialog>() is { } bubble)
        {
            mActiveBubbleList.Remove(bubble);
            bubbleNode.Active = false;
            mBubbleObjectCache.Return(bubble);
        }
    }

    public void SceneBubbleEndNow() => mActiveBubbleList.ForEach(bubble => bubble.EndNow());

    public void UpdateActiveBubbleList() => mActiveBubbleList.ForEach(bubble => bubble.UpdateByAnchor());

    // What a play scene's HUD does, and the home has no use for.
    Dictionary<string, Node>? ISceneUI.GetItemMap() => null;

    void ISceneUI.Show(bool show, float duration)
    {
    }

    void ISceneUI.AddSceneSprite(List<Actor> actors)
    {
    }

    void ISceneUI.IconBubbleEndNow()
    {
    }

    void ISceneUI.CancelAllSelected()
    {
    }

    void ISceneUI.SetItemState(Actor actor, int state, float cancelTime)
    {
    }

    void ISceneUI.ShowIconDialog(string text, float duration, Color color)
    {
    }

    void ISceneUI.Destroy()
    {
    }
}
