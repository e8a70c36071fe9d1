namespace Quorvane.Platform;

/// <summary>Play is not allowed now. The only way on is out of the game.</summary>
public sealed class NotInPlayTimeWindow : WindowBase
{
    public DynamicEventGameObject Exit = null!;
    public Text ChildText = null!;
    public Text GuestText = null!;

    public override void OnCreated(object?[] param)
    {
        Exit.Click += _ => NotInPlayTimeWindow_Click();
        (AuthShenHeHelper.IsGuestLogin ? ChildText : GuestText).Node.Active = false;
    }

    /// <summary>Ignored, or a minor could play on.</summary>
    public override void OnBackClick()
    {
    }

    public void NotInPlayTimeWindow_Click() => Device.Quit();
}
