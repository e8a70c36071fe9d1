namespace Quorvane.Game;

/// <summary>A screen that can be brought up behind the loading window, and taken down again by the next switch.</summary>
public interface ISwitchTarget
{
    /// <summary>
    /// Whether there is nothing to show now that <see cref="Postload"/> is through. The switch then releases this target,
    /// as it does one that throws, and leads the player elsewhere.
    /// </summary>
    bool HasFailed => false;

    /// <summary>Starts loading, once the previous screen is released. Asked every frame while it answers that it waits.</summary>
    WaitReturn Preload();

    /// <summary>Waits for the load, and then starts the screen. Asked every frame while it answers that it waits.</summary>
    WaitReturn Postload();

    /// <summary>Takes down however much of the screen has come up.</summary>
    void Release();

    TargetType Type { get; }

    /// <summary>
    /// This target has failed, and the player is on a main screen instead. It may open a window that puts the failure right;
    /// after false, the player gets a plain notice.
    /// </summary>
    bool OfferRepair() => false;

    /// <summary>Replaces the parameters of a main screen that is returned to.</summary>
    void SetParam(object?[] param);
}
