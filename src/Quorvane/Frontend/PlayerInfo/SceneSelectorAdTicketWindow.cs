using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>Pays one or two ad tickets for a real ad, as often as the player watches one. It stays open until backed out of.</summary>
public sealed class SceneSelectorAdTicketWindow : WindowBase
{
    public TweenAlpha TweenAlpha = null!;
    public TweenScale TweenScale = null!;
    public DynamicEventGameObject AdTicketButton = null!;
    public Text AdTicketCount = null!;

    /// <summary>Real seconds for which the tickets won are shown.</summary>
    public float AdTicketAwardShowTime = 2;

    public override void OnCreated(object?[] param)
    {
        AdTicketButton.Click += _ => AdTicketButton_Click();
        ShowCount();
        foreach (var tween in (Tweener[])[TweenAlpha, TweenScale])
        {
            tween.Replay(forward: true);
        }
    }

    public void AdTicketButton_Click() => AdTicketReward.WatchForTickets(AdTicketAwardShowTime, () =>
    {
        if (Node.IsAlive())
        {
            ShowCount();
        }
    });

    public override void OnBackClick() => DelayDisable();

    /// <summary>Fades the window out, and closes it.</summary>
    public void DelayDisable() => FadeOutAndClose(TweenAlpha);

    private void ShowCount() => AdTicketCount.Value = Myself.GetSingleton().PlayerData.adTicket.ToString(CultureInfo.InvariantCulture);
}
