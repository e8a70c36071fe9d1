namespace Quorvane.Scenes;

/// <summary>A HUD panel with a hint button, a menu button and a scrolling grid of icons, named by its <see cref="SceneUIParam"/>.</summary>
public partial class SceneUIBase : SceneHudWindow
{
    private readonly Dictionary<string, Node> mSceneItemMap = [];
    private readonly HashSet<string> mFoundKeys = [];
    private int mKeyCount;

    public enum ActorIconState
    {
        None,
        Found,
    }

    public override Node HintButton => UIParam.HintFindoutButton.Node;

    public override Node SetupButton => UIParam.IconTV.Node;

    protected SceneUIParam UIParam { get; private set; } = null!;

    /// <summary>How many keys are found, in this visit or before it.</summary>
    protected int FoundCount => mFoundKeys.Count;

    protected override Node BubbleParent => UIParam.BubbleNode;

    public override void OnCreated(object?[] param)
    {
        base.OnCreated(param);
        if (Node.Get<SceneUIParam>() is not { } parts)
        {
            Log.Error("Can not find SceneUIParam Script,Please Check!!!", this);
            return;
        }

        UIParam = parts;
        var hint = HintButton.Require<HintButtonDisplay>();
        parts.HintFindoutButton.Click += _ => Raise(GlobalEventName.EventName_HintFindoutClick, hint);
        Raise(GlobalEventName.EventName_HintFindoutInitial, HintButton);
        parts.IconTV.Click += _ => Raise(GlobalEventName.EventName_TVButtonClick);
        SetupButton.Active = SceneRoot.HasTV;
        DynamicEventGameObject.Get(parts.ScrollRect).Drag += OnScrollRectDrag;
    }

    public override Dictionary<string, Node> GetItemMap() => mSceneItemMap;

    /// <summary>Notes the keys that are found already, and starts the rise.</summary>
    public override void AddSceneSprite(List<Actor> actors)
    {
        mKeyCount = CountKeys(actors);
        mFoundKeys.UnionWith(actors.Where(actor => actor.IsFound).Select(actor => actor.Name));
        UIParam.FoundCounter?.Show(FoundCount, mKeyCount);

        // On the scene, because a full-screen window that opens meanwhile would end a routine of the panel.
        SceneRoot.StartRoutine(BeginGridPos());
    }

    public override void CancelAllSelected() => Raise(GlobalEventName.EventName_CancelAllSelected);

    /// <summary>How many keys there are to find among these; keys that share a name are one.</summary>
    protected virtual int CountKeys(List<Actor> actors) => actors.DistinctBy(actor => actor.Name).Count();

    public virtual void OnScrollRectDrag(PointerEvent eventData)
    {
        // The player's hand wins over a scroll to an item.
        UIParam.Grid.Require<TweenPosition>().Enabled = false;
        IconBubbleEndNow();
        CancelAllSelected();
    }

    /// <summary>Scrolls just far enough to show an icon, counted from 1.</summary>
    public virtual void ShowItemInScreen(int index, float duration)
    {
        UIParam.ScrollRect.StopMovement();
        var tween = UIParam.Grid.Require<TweenPosition>();
        tween.from = tween.value;
        tween.to = tween.from + (GetItemInScreen(index) * (UIUtility.ScreenProtrait ? Vector3.UnitX : Vector3.UnitY));
        (tween.delay, tween.method, tween.animationCurve) = (0, EaseType.none, UIParam.ShowItemCurve);
        Replay(tween, duration);
    }

    /// <summary>
    /// How far the grid must move to show an icon, counted from 1: a row in portrait, else a column that fills upwards.
    /// The grid's spacing is the same both ways, and its padding the same at the top and the left.
    /// </summary>
    public float GetItemInScreen(int index)
    {
        var (grid, layout) = (UIParam.Grid, UIParam.Grid.Require<GridLayout>());
        var toMiddle = (grid.Size / 2) - grid.Position;
        var (visible, pitch, padding, middle) = UIUtility.ScreenProtrait
            ? (UIUtility.UIReferenceWidth, layout.CellSize.X + layout.Spacing.Y, layout.Padding.Top, toMiddle.X)
            : (UIUtility.UIReferenceHeight, layout.CellSize.Y + layout.Spacing.X, layout.Padding.Left, toMiddle.Y);
        var start = padding + ((index - 1) * pitch);
        var (before, beyond) = (middle - (visible / 2) - start, middle + (visible / 2) - (start + pitch));
        return before > 0 ? before : Math.Min(beyond, 0);
    }

    /// <returns>Whether this is news: a found key can be tapped again.</returns>
    protected bool CountFind(Actor actor, int state)
    {
        if (state != (int)ActorIconState.Found || !mFoundKeys.Add(actor.Name))
        {
            return false;
        }

        UIParam.FoundCounter?.Show(FoundCount, mKeyCount);
        return true;
    }

    private Steps BeginGridPos()
    {
        // The panel's icons are all there by the next frame.
        yield return null;
        if (!this.IsAlive())
        {
            yield break;
        }

        var grid = UIParam.Grid;
        Layout.Rebuild(grid);
        var overhang = (grid.Size - new Vector2(UIUtility.UIReferenceWidth, UIUtility.UIReferenceHeight)) / 2;
        var axis = (int)(grid.Require<GridLayout>().Constraint == GridConstraint.Columns ? Axis.Vertical : Axis.Horizontal);
        if (overhang[axis] > 0)
        {
            grid.Position = grid.Position.WithElement(axis, overhang[axis]);
        }

        Rise(SetupButton.Require<TweenRelativePosition>());
        Rise(HintButton.Require<TweenRelativePosition>());
        Rise(UIParam.Viewport.Require<TweenPosition>());
        Rise(UIParam.Bottom);
    }

    private void Rise(Tweener tween)
    {
        tween.delay = SceneRoot.UIRiseTime;
        tween.PlayForward();
    }
}
