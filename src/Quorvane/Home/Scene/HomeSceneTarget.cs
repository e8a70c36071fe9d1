namespace Quorvane.Home;

/// <summary>
/// The home's share of the main screen. It never reports a failure, since the main window is of use without a home; and
/// while the game has no home scene, it has nothing to load.
/// </summary>
public sealed class HomeSceneTarget(int targetSceneId) : ISwitchTarget
{
    public int TargetSceneId => targetSceneId;

    public TargetType Type => TargetType.None;

    public WaitReturn Preload() => WaitReturn.Continue;

    public WaitReturn Postload() => WaitReturn.Continue;

    public void Release()
    {
    }

    public void SetParam(object?[] param)
    {
    }
}
