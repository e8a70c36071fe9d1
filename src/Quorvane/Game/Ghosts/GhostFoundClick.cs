namespace Quorvane.Game;

/// <summary>A ghost that comes out of an actor after some taps, and at every tap from then on.</summary>
public sealed class GhostFoundClick : GhostFoundBase
{
    /// <summary>The taps still to go.</summary>
    public int ClickCount = 1;

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => OnClick();

    public override bool CheckCondition() => --ClickCount <= 0;
}
