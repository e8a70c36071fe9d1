namespace Quorvane.Home;

/// <summary>
/// The toast of unlocked achievements. It lets taps through and the back key passes it by. Each item fades by itself;
/// the window closes at the first check after its last item is gone, also when it was hidden meanwhile. While a title
/// stands where its items are, as a story page's does, the items wait hidden, and take their whole time once it is gone.
/// Parameter: the action to call as it closes.
/// </summary>
public sealed class AchievementShowWindow : WindowBase
{
    public const string ItemName = nameof(AchievementShowItem);

    private const float CheckInterval = 1;

    /// <summary>Seconds that each item stays before it fades.</summary>
    public float ShowTime = 2;

    /// <summary>The parent of the items.</summary>
    public Node Grid = null!;

    private Action? mFinishedFunc;

    public override void OnCreated(object?[] param)
    {
        mFinishedFunc = param.Optional<Action>(0);
    }

    // A routine ends while its node is hidden, as under a window over the whole screen, so the check starts again each
    // time the toast shows.
    protected override void OnEnable() => StartRoutine(CloseWhenEmpty());

    protected override void OnLateUpdate()
    {
        var held = Grid.Children.Count > 0 && TitleMark.Shown(Node) is { Count: > 0 } titles
            && Grid.Children.Any(item => titles.Exists(item.WorldBounds.Overlaps));
        if (Grid.Active == held)
        {
            Grid.Active = !held;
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
