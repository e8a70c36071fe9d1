namespace Quorvane.Desktop;

/// <summary>What the <see cref="GameLoop"/> needs of a window.</summary>
internal interface IGameWindow
{
    bool IsCloseRequested { get; }

    /// <summary>Minimised, or otherwise put where the player cannot see it.</summary>
    bool IsOutOfSight { get; }

    /// <summary>Handles the events that have come in, without waiting.</summary>
    void HandleEvents();

    /// <summary>Sleeps until there is an event to handle.</summary>
    void WaitForEvent();

    void Draw(Engine engine);
}
