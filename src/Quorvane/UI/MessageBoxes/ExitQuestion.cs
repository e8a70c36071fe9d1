namespace Quorvane.UI;

/// <summary>Asks whether to leave the game, but not again until the player has answered.</summary>
public sealed class ExitQuestion
{
    private const int TextId = 1115;

    public bool IsOpen { get; private set; }

    public void Ask(Action leave)
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        YesNoMsgBox.ShowTop(TextId, YesNoMsgBox.ButtonStyle.YesNo, yes =>
        {
            IsOpen = false;
            if (yes)
            {
                leave();
            }
        });
    }
}
