namespace Quorvane.Game;

/// <summary>Is told whenever the achievement follower has handled an event.</summary>
public interface IFollowTrigger
{
    /// <param name="name">The event's check name.</param>
    void OnTrigger(string name);
}
