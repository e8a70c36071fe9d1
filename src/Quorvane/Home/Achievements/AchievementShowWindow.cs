namespace Quorvane.Home;

/// <summary>
/// The toast of unlocked achievements. It lets taps through and the back key passes it by. Each item fades by itself;
/// the window closes at the first check after its last item is gone, also when it was hidden meanwhile. While a title stands
/// where an item would show, as a story page's does, or a window covers the toast in its stack, as the loading screen
/// does, the item waits hidden, and takes its whole time once it shows. A title holds an item for
/// <see cref="MostTitleWait"/> seconds at most: one that stays longer, as a profile's does, is no longer being read.
/// Parameter: the action to call as it closes.
/// </summary>
public sealed class AchievementShowWindow : WindowBase
{
    public const string ItemName = nameof(AchievementShowItem);

    private const float CheckInterval = 1;

    /// <summary>Seconds that each item stays before it fades.</summary>
    public float ShowTime = 2;

    /// <summary>Seconds for which titles may hold back the first waiting item, before it shows over them.</summary>
    public float MostTitleWait = 10;

    /// <summary>The parent of the items.</summary>
    public Node Grid = null!;

    private Action? mFinishedFunc;
    private bool mCovered;
    private float mTitleWait;
    private readonly HashSet<Node> mOverTitles = [];

    public override void OnCreated(object?[] param)
    {
        mFinishedFunc = param.Optional<Action>(0);
    }

    // A routine ends while its node is hidden, as under a window over the whole screen, so the check starts again each
    // time the toast shows.
    protected override void OnEnable() => StartRoutine(CloseWhenEmpty());

    // Only a fade or the loading screen opens over the toast in its stack, and the toast waits under it.
    public override void OnAppearance() => mCovered = false;

    public override void OnDisappearance() => mCovered = true;

    // An item shows when its place in the column is clear of titles, and those above it show: so none jumps up over a
    // title, and one that waits takes the place of those before it as they go.
    protected override void OnLateUpdate()
    {
        var (top, gap) = (Grid.WorldBounds, Grid.Get<StackLayout>()?.Spacing ?? 0);
        var titles = Grid.Children.Count == 0 ? [] : TitleMark.Shown(Node);
        var (shows, held, y) = (!mCovered, (Node?)null, top.Max.Y);
        foreach (var item in Grid.Children)
        {
            var height = item.WorldBounds.Height;
            var clear = mOverTitles.Contains(item) ||
                !titles.Exists(Rect.Between(new Vector2(top.Min.X, y - height), new Vector2(top.Max.X, y)).Overlaps);
            held ??= shows && !clear ? item : null;
            shows &= clear;
            if (item.Active != shows)
            {
                item.Active = shows;
            }

            y -= height + gap;
        }

        mTitleWait = held is null ? 0 : mTitleWait + Time.RealDelta;
        if (held is not null && mTitleWait >= MostTitleWait)
        {
            mOverTitles.Add(held);
            mTitleWait = 0;
        }
    }

    public void AddAchievement(AchievementFollow.Achievement ach)
    {
        var item = CreateUI(ItemName, Grid).Require<AchievementShowItem>();
        item.SetAchievement(ach.Icon, GroupName, ShowTime, SoundHelper);
        item.SetTitle(ach.TitleId, ach.AwardPoint);
    }

    private Steps CloseWhenEmpty()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (Grid.Children.All(child => child.IsDoomed))
            {
                Node.Destroy();
                mFinishedFunc?.Invoke();
                yield break;
            }
        }
    }
}
