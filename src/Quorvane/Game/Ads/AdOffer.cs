using System.Globalization;
using static Quorvane.Game.AdvertisementManager;

namespace Quorvane.Game;

/// <summary>A window's offer of a reward for an ad. It asks the gate for one ad at a time, so a double tap earns once.</summary>
public sealed class AdOffer
{
    /// <summary>Says that no ad can be shown.</summary>
    public const int RefusedTextId = 1047;

    /// <summary>The gate has accepted, and the ad or its stand-in is not over yet.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Asks the gate, and tells the player if it refuses. Does nothing while <see cref="IsPending"/>.</summary>
    /// <param name="given">Runs when the reward is earned.</param>
    /// <param name="ended">Runs when the ad is over, earned or not, or at once after a refusal.</param>
    public void Show(Action given, Action? ended = null)
    {
        if (!IsPending && !TryShow(given, ended))
        {
            MsgBox.Show(RefusedTextId);
            ended?.Invoke();
        }
    }

    /// <summary>
    /// The choice on a reward window's buttons: any multiple but the ad's pays at once, and the ad's only after an ad,
    /// unless the player's tickets are unlimited. The followers hear of the ad, as the window's kind, before the reward.
    /// </summary>
    /// <param name="strmultiple">The multiple as the button passes it.</param>
    /// <param name="grant">Pays the reward so many times.</param>
    public void Choose(string strmultiple, int adMultiple, FollowWatchAdType kind, Action<int> grant)
    {
        var multiple = int.Parse(strmultiple, CultureInfo.InvariantCulture);
        if (multiple != adMultiple || Myself.GetSingleton().PlayerData.infiniteAdTicket)
        {
            grant(multiple);
            return;
        }

        Show(() =>
        {
            GameFollow.GetSingleton().OnWatchAd(kind, null);
            grant(adMultiple);
        });
    }

    /// <summary>As <see cref="Show"/>, but leaves a refusal to the caller: after false, neither action runs.</summary>
    public bool TryShow(Action given, Action? ended = null)
    {
        if (IsPending)
        {
            return false;
        }

        IsPending = true;
        if (AdvertisementManager.GetSingleton().ShowADByAdTicked(Rewarded, OnState))
        {
            return true;
        }

        IsPending = false;
        return false;

        void OnState(ShowAdCallbackState state, string placeId, string message)
        {
            if (state == ShowAdCallbackState.Given)
            {
                given();
            }
            else if (state == ShowAdCallbackState.Close)
            {
                IsPending = false;
                ended?.Invoke();
            }
        }
    }
}
