namespace Quorvane.Scenes;

/// <summary>A condition on an actor's node. The actor is found when all of its conditions are.</summary>
public interface IFound
{
    bool IsFound();

    /// <summary>Names whom to tell when the player meets the condition.</summary>
    void SetFoundFunc(Action<IFound> foundFunc);

    /// <summary>Counts as met from now on, and tells nobody.</summary>
    void SetFound();
}
