namespace Quorvane.Game;

/// <summary>A ghost whose actor is there only at the weekend.</summary>
public sealed class GhostFoundSpecifiedDate : GhostFoundBase
{
    private bool mIsShow;

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => OnClick();

    public override bool CheckCondition() => mIsShow;

    protected override void OnCreate() => Node.Active = mIsShow = Time.LocalNow.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
