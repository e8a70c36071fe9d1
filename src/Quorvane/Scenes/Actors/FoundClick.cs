namespace Quorvane.Scenes;

/// <summary>Found by a tap.</summary>
public sealed class FoundClick : FoundBase
{
    public override string Description => "点一下就被发现了";

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick()
    {
        if (Hit())
        {
            ReportFound();
        }
    }
}
