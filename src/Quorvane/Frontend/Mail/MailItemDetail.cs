using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>A mail's page: its text, up to four of its attachments, and the button that claims them all.</summary>
public sealed class MailItemDetail : Component
{
    public const int Slots = 4;

    public Text ContentText = null!;
    public Image[] AttachmentIcon = [];
    public Text[] AttachmentCount = [];

    /// <summary>Behind the attachments; hidden with them when there is nothing to claim.</summary>
    public Node AttachmentBackground = null!;
    public Node ReceiveMailButton = null!;

    private Action<MailWindow.MailData, MailItemDetail>? mReceiveFunc;

    public MailWindow.MailData MailData { get; private set; } = new();

    public void Initial(MailWindow.MailData mail, Action<MailWindow.MailData, MailItemDetail> receiveFunc)
    {
        (MailData, mReceiveFunc) = (mail, receiveFunc);
        DynamicEventGameObject.Get(ReceiveMailButton).Click += _ => mReceiveFunc(MailData, this);
        ContentText.Value = mail.TextOf(mail.content);
        ShowGifts();
    }

    /// <summary>Shows the attachments and the button while they wait, and neither once they are claimed.</summary>
    public void ShowGifts()
    {
        var shown = MailData.HasGift ? Math.Min(MailData.attachment!.Count, Slots) : 0;
        AttachmentBackground.Active = ReceiveMailButton.Active = shown > 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            ShowSlot(slot, slot < shown ? MailData.attachment![slot] : null);
        }
    }

    private void ShowSlot(int slot, MailWindow.AttachmentItem? attachment)
    {
        var item = attachment is null ? null : BagManager.GetSingleton().GetItem(attachment.itemId);
        var icon = AttachmentIcon[slot];
        icon.Node.Active = item is not null;
        if (item is null)
        {
            return;
        }

        icon.Sprite = UIUtility.CreateSprite(item.ResName, item.GroupName);

        // A unique item is held or not, so its count would say nothing; a counted one, such as gold, shows how much.
        AttachmentCount[slot].Node.Active = item.Unique != 1;
        AttachmentCount[slot].Value = attachment!.count.ToString(CultureInfo.InvariantCulture);
    }
}
