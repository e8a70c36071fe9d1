using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>The player's mail, and the announcements.</summary>
public sealed class MailWindow : WindowBase
{
    private const string ReadAnnouncementKey = "LocalReadAnnounce";
    private const string LastReadMailKey = "LocalLastReadMailDate";
    private const float RetrySeconds = 5;

    /// <summary>Tells whether anything is unread. The server is asked until it answers, or until the parent closes.</summary>
    public static void GetMailState(WindowBase parent, Action<bool> finished) => parent.StartRoutine(AskForUnread(finished));

    private static Steps AskForUnread(Action<bool> finished)
    {
        while (true)
        {
            var reply = GameServer.GetSingleton().GetMailState();
            yield return reply;
            if (reply.Success)
            {
                var announcement = ConfigManager.GetSingleton().GetValue(ConfigValues.AnnouncementUrl, "");
                finished((announcement != "" && announcement != Settings.GetString(ReadAnnouncementKey))
                    || DateOf(Settings.GetString(LastReadMailKey)) < DateOf(reply.Msg["lastMailDate"].ToString()));
                yield break;
            }

            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private static long DateOf(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : 0;
}
