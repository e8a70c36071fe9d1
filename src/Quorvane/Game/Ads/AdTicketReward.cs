namespace Quorvane.Game;

/// <summary>What an ad for tickets pays: one ticket, or two by the chance that the settings give.</summary>
public static class AdTicketReward
{
    /// <summary>Two with the chance <see cref="GameSetting.AdTicketGivenChance"/>, else one.</summary>
    public static int Draw()
    {
        var chance = GameSetting.GetSingleton().AdTicketGivenChance;

        // A window of the chance's width, laid at random over [0, 1], and a point that may fall in it.
        var (point, start) = (Rng.Range(0f, 1f), Rng.Range(0f, 1 - chance));
        return point > start && point < start + chance ? 2 : 1;
    }

    /// <summary>
    /// Asks for a real ad, since a ticket cannot pay for the ad that earns tickets, and grants on its reward; says so when
    /// none can be shown.
    /// </summary>
    /// <param name="granted">Runs once the tickets are added.</param>
    public static void WatchForTickets(float showSeconds, Action? granted = null)
    {
        GameFollow.GetSingleton().OnGetAdTicket();
        if (!AdvertisementManager.GetSingleton().ShowAD(AdvertisementManager.Rewarded, OnAdState))
        {
            MsgBox.Show(AdOffer.RefusedTextId);
        }

        void OnAdState(AdvertisementManager.ShowAdCallbackState state, string placeId, string message)
        {
            if (state == AdvertisementManager.ShowAdCallbackState.Given)
            {
                GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.AdTicket, null);
                Grant(showSeconds);
                granted?.Invoke();
            }
        }
    }

    /// <summary>Draws the tickets, adds them, and shows them for a while. Answers how many there were.</summary>
    public static int Grant(float showSeconds)
    {
        var count = Draw();
        Myself.GetSingleton().PlayerData.AddAdTicket(count);
        WindowManager.GetSingleton().StartRoutine(ShowAward(count, showSeconds));
        return count;
    }

    private static Steps ShowAward(int count, float seconds)
    {
        var popup = WindowManager.Open(nameof(AdTicketAwardWindow), AwardManager.WindowGroupName, [count, false]);
        yield return Wait.RealSeconds(seconds);
        popup?.Destroy();
    }
}
