/*
 * Passes the ticket count to Celebrate as text and sound; nothing here adds tickets to the
 * player's record.
 */
namespace Quorvane.Game;

/// <summary>Opened with [tickets, keep the background].</summary>
public sealed class AdTicketAwardWindow : AmountAwardWindow
{
    public Text AdTicketText = null!;
    public Sound AdticketClip = null!;

    public override void OnCreated(object?[] param) => Celebrate(AdTicketText, param.At<int>(0), param.At<bool>(1), AdticketClip);
}
