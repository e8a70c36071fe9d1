namespace Quorvane.Home;

/// <summary>The first follower of the game's events, which knows the counters that achievements read. It counts nothing yet.</summary>
public sealed class AchievementFollow : FollowBase
{
    private readonly List<IFollowTrigger> mFollowTriggerList = [];
    private HashSet<string> mCheckNames = [];

    public void Initial() =>
        mCheckNames = [.. TableManager.GetSingleton().GetSheet("Table", "Achievement").Select(row => (string)row["CheckName"])];

    public void AppendFollowTrigger(IFollowTrigger trigger) => mFollowTriggerList.Add(trigger);

    /// <summary>Whether some achievement reads the counter of that name.</summary>
    public bool HasAchivementInTemplate(string key) => mCheckNames.Contains(key);

    public void OnTrigger(string name) => mFollowTriggerList.ForEach(trigger => trigger.OnTrigger(name));
}
