namespace Quorvane.SceneWindows;

/// <summary>The run clocks' offer of more time, hidden until the urgent phase shows it.</summary>
public sealed class TimerWindow_AddTimeButton : Component
{
    public Text AddTimeText = null!;

    /// <summary>The video mark, whose blinking says that the time costs an ad.</summary>
    public Image TimeImage = null!;

    protected override void OnCreate() => Node.Active = false;

    /// <param name="addTime">The seconds offered, as they are to be read.</param>
    public void Initial(string addTime)
    {
        AddTimeText.Value = "+" + addTime + "s";
        if (Myself.GetSingleton().PlayerData.infiniteAdTicket && TimeImage.Node.Get<TweenAlpha>() is { } blink)
        {
            blink.Enabled = false;
        }
    }
}
