using System.Globalization;

namespace Quorvane.Frontend;

public sealed partial class MailWindow
{
    /// <summary>One mail as the game server sends it. The names are the server's.</summary>
    public sealed class MailData
    {
        /// <summary>Shown where a system mail names a text that the game does not have.</summary>
        public const string InvalidTextId = "Invalid TextId. /(ㄒoㄒ)/~~";

        public uint id;

        /// <summary>0 for the system, whose title and content may be text ids.</summary>
        public uint sender;
        public uint receiver;
        public string title = "";
        public string content = "";
        public long createDate;

        /// <summary>When the attachments were claimed; 0 while they wait.</summary>
        public long receiveDate;
        public List<AttachmentItem>? attachment;

        // The server said that the attachments were claimed already, on another device perhaps. When is not known, so
        // receiveDate stays as the server sent it.
        private bool mIsClaimedElsewhere;

        /// <summary>Whether there is anything to claim.</summary>
        public bool HasGift => receiveDate == 0 && !mIsClaimedElsewhere && attachment is { Count: > 0 };

        /// <summary>Takes the server's word that the attachments were claimed before: nothing is paid for them here.</summary>
        public void MarkClaimedElsewhere() => mIsClaimedElsewhere = true;

        /// <summary>A text as the player reads it: a system mail's text ids in the current language.</summary>
        public string TextOf(string text)
        {
            if (sender != 0 || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                return text;
            }

            try
            {
                return LanguageText.GetSingleton().GetOriginalText(id).Replace("\\n", "\n", StringComparison.Ordinal);
            }
            catch (JsonDataException)
            {
                return InvalidTextId;
            }
        }
    }
}
