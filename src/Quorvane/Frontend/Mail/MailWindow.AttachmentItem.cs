namespace Quorvane.Frontend;

public sealed partial class MailWindow
{
    /// <summary>Some of an item of the bag, sent with a mail.</summary>
    public sealed class AttachmentItem
    {
        public uint itemId;
        public uint count;
    }
}
