namespace Quorvane.Game;

/// <summary>The title once more, with every window of the active stack cleared away.</summary>
public class TitleTarget : ISwitchTarget
{
    // The account and the global resources came up long ago.
    private readonly WindowTarget mTitle = new(GameProcedure.TitleWindowName, GameProcedure.TitleGroupName, param: [true, true]);

    public TargetType Type => TargetType.None;

    public bool HasFailed => mTitle.HasFailed;

    public virtual WaitReturn Preload()
    {
        WindowManager.GetSingleton().CreateWindowStack(delPrevious: true);
        return WaitReturn.Continue;
    }

    public virtual WaitReturn Postload() => mTitle.Preload();

    public void Release() => mTitle.Release();

    public void SetParam(object?[] param)
    {
    }
}
