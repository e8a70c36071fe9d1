namespace Quorvane.Home;

/// <summary>Hears the achievement follower's triggers, for the comments that scroll across the screen. It has no lines yet.</summary>
public sealed class BarrageManager : Singleton<BarrageManager>, IManagerBase, IFollowTrigger
{
    public void Initial()
    {
    }

    public void Release()
    {
    }

    public void OnTrigger(string name)
    {
    }
}
