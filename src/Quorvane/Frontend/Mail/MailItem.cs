namespace Quorvane.Frontend;

/// <summary>A mail's row in the list: its title, and a gift while its attachments wait.</summary>
public sealed class MailItem : Component
{
    public Node Icon = null!;

    /// <summary>Shown in place of <see cref="Icon"/> while there is something to claim.</summary>
    public Node GiftIcon = null!;
    public Text TitleText = null!;

    public MailWindow.MailData MailData { get; private set; } = new();

    public void Initial(MailWindow.MailData mail)
    {
        MailData = mail;
        TitleText.Value = mail.TextOf(mail.title);
        ShowGift();
    }

    public void ShowGift() => (GiftIcon.Active, Icon.Active) = (MailData.HasGift, !MailData.HasGift);
}
