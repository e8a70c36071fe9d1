using System.Globalization;

namespace Quorvane.Game;

/// <summary>A pop-up that celebrates an amount of one thing. Its opener closes it.</summary>
public abstract class AmountAwardWindow : WindowBase
{
    public Graphic Background = null!;

    /// <summary>What hides the screen behind the award when it is not kept: the night, without its stars.</summary>
    public Color Cover = Color.Parse("#2B2250");

    /// <param name="keepBackground">False hides the screen behind the award with <see cref="Cover"/>.</param>
    protected void Celebrate(Text label, int amount, bool keepBackground, Sound clip)
    {
        label.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (!keepBackground)
        {
            Background.Color = Cover;
        }

        SoundHelper.Play(clip);
    }
}
