namespace Quorvane.Platform;

/// <summary>Asks for the player's consent until it is given. Refusing ends the game.</summary>
public sealed class PrivacyWindow : WindowBase
{
    /// <summary>The settings key that is not 0 once the player has agreed.</summary>
    public const string AgreedKey = "__Privacy__Set__";

    public DynamicEventGameObject AgreeButton = null!;
    public DynamicEventGameObject RefuseButton = null!;

    public static void Show()
    {
        if (Settings.GetInt(AgreedKey) == 0)
        {
            WindowManager.Open(nameof(PrivacyWindow), WindowManager.GlobalGroup);
        }
    }

    public override void OnCreated(object?[] param)
    {
        AgreeButton.Click += _ => AgreeButton_Click();
        RefuseButton.Click += _ => RefuseButton_Click();
    }

    public void AgreeButton_Click()
    {
        Settings.SetInt(AgreedKey, 1);
        Node.Destroy();
    }

    public void RefuseButton_Click() => Device.Quit();
}
