using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The player's mail, newest first, under one row for the announcement. A tap on a row shows its page in place of the
/// list; the back button and the back key return to the list, and the back key closes the window from there.
/// </summary>
public sealed partial class MailWindow : WindowBase
{
    public const string Group = "mail";

    private const string ReadAnnouncementKey = "LocalReadAnnounce";
    private const string LastReadMailKey = "LocalLastReadMailDate";
    private const float RetrySeconds = 5;

    private static readonly PerRun<List<MailData>> LastList = new(() => []);

    /// <summary>The list and the announcement row above it.</summary>
    public Node ListScrollView = null!;

    /// <summary>Shows one page at a time, in place of the list.</summary>
    public ScrollRect DetailScrollView = null!;

    /// <summary>Holds the rows.</summary>
    public Node Table = null!;

    /// <summary>Holds the page that is shown; it is what <see cref="DetailScrollView"/> scrolls, or lies inside it.</summary>
    public Node DetailTable = null!;

    /// <summary>Back to the list, while a page is shown.</summary>
    public Node BackButton = null!;

    /// <summary>Turns while a claim waits for the server.</summary>
    public Node WaitImage = null!;

    private AnnouncementItem mAnnouncementItem = null!;
    private Node? mCurrentDetailItem;

    /// <summary>The list that was fetched last, newest first; shared by every mail window.</summary>
    public static IReadOnlyList<MailData> sMailList => LastList.Value;

    /// <summary>The rows of the mails, in the list's order.</summary>
    public IEnumerable<MailItem> MailRows => Table.Children.Select(row => row.Get<MailItem>()).OfType<MailItem>();

    /// <summary>The page that is shown, if any.</summary>
    public Node? CurrentDetail => mCurrentDetailItem.IsAlive() ? mCurrentDetailItem : null;

    /// <summary>Tells whether anything is unread. The server is asked until it answers, or until the parent closes.</summary>
    public static void GetMailState(WindowBase parent, Action<bool> finished) => parent.StartRoutine(AskForUnread(finished));

    public override void OnCreated(object?[] param)
    {
        mAnnouncementItem = CreateUI(nameof(AnnouncementItem), Table).Require<AnnouncementItem>();
        mAnnouncementItem.Initial(() => DynamicEventGameObject.Get(mAnnouncementItem).Click += _ => Announcement_Click());
        DynamicEventGameObject.Get(BackButton).Click += _ => BackButton_Click();
        BackButton.Active = false;
        DetailScrollView.Node.Active = false;
        StartRoutine(FetchList());
        if (AnnouncementAddress() is not "" and var address)
        {
            Settings.SetString(ReadAnnouncementKey, address);
        }
    }

    /// <summary>Returns to the list from a page; closes the window from the list.</summary>
    public override void OnBackClick()
    {
        if (!CloseDetail())
        {
            Node.Destroy();
        }
    }

    public void BackButton_Click() => CloseDetail();

    public void MailItem_Click(MailItem row)
    {
        var page = CreateUI(nameof(MailItemDetail)).Require<MailItemDetail>();
        page.Initial(row.MailData, ReceiveMail);
        ShowDetail(page.Node);
    }

    /// <summary>Shows the announcement's page, once the announcement has come.</summary>
    public void Announcement_Click()
    {
        if (mAnnouncementItem.AnnouncementXmlDoc is not { } document)
        {
            return;
        }

        var page = CreateUI(nameof(AnnouncementItemDetail)).Require<AnnouncementItemDetail>();
        page.Initial(AnnouncementItem.Find(document, "Detail/Content"));
        ShowDetail(page.Node);
    }

    /// <summary>Shows a page in place of the list, unless one is shown already; a page that is not shown is destroyed.</summary>
    public void ShowDetail(Node page)
    {
        if (CurrentDetail is not null)
        {
            page.Destroy();
            return;
        }

        // The page goes into the scroll view's content, which starts again at the top.
        page.SetParent(DetailTable);
        DetailScrollView.Content.Position = default;
        DetailScrollView.StopMovement();
        mCurrentDetailItem = page;
        (BackButton.Active, DetailScrollView.Node.Active, ListScrollView.Active) = (true, true, false);
    }

    /// <summary>False when no page was shown.</summary>
    public bool CloseDetail()
    {
        if (CurrentDetail is not { } page)
        {
            return false;
        }

        page.Destroy();
        mCurrentDetailItem = null;
        (BackButton.Active, DetailScrollView.Node.Active, ListScrollView.Active) = (false, false, true);
        return true;
    }

    private static string AnnouncementAddress() => ConfigManager.GetSingleton().GetValue(ConfigValues.AnnouncementUrl, "");

    private static Steps AskForUnread(Action<bool> finished)
    {
        while (true)
        {
            var reply = GameServer.GetSingleton().GetMailState();
            yield return reply;
            if (reply.Success && reply.Msg.Find("lastMailDate") is { IsInteger: true } newest)
            {
                var announcement = AnnouncementAddress();
                finished((announcement != "" && announcement != Settings.GetString(ReadAnnouncementKey))
                    || DateOf(Settings.GetString(LastReadMailKey)) < (long)newest);
                yield break;
            }

            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private static long DateOf(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : 0;

    // A reply that cannot be read as a list is a failed one.
    private static List<MailData>? ReadList(GameSvrCallback reply, out string failure)
    {
        failure = reply.Failure;
        if (!reply.Success)
        {
            return null;
        }

        try
        {
            return [.. JsonMapper.ToObject<List<MailData>>(reply.Msg["mail"]).OrderByDescending(mail => mail.createDate)];
        }
        catch (JsonDataException unreadable)
        {
            failure = "the list cannot be read: " + Log.Escape(unreadable.Message);
            return null;
        }
    }

    private Steps FetchList()
    {
        List<MailData>? mails;
        while (true)
        {
            var reply = GameServer.GetSingleton().GetMailInfo();
            yield return reply;
            if ((mails = ReadList(reply, out var failure)) is not null)
            {
                break;
            }

            Log.Warning("mailInfo error: " + failure);
            yield return Wait.Seconds(RetrySeconds);
        }

        LastList.Value = mails;
        foreach (var mail in mails)
        {
            var row = CreateUI(nameof(MailItem), Table).Require<MailItem>();
            row.Initial(mail);
            DynamicEventGameObject.Get(row).Click += _ => MailItem_Click(row);
        }

        // The list is newest first.
        var newest = mails.Count == 0 ? 0 : mails[0].createDate;
        Settings.SetString(LastReadMailKey, newest.ToString(CultureInfo.InvariantCulture));
    }
}
