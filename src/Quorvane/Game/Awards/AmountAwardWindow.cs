using System.Globalization;

namespace Quorvane.Game;

/// <summary>A pop-up that celebrates an amount of one thing. Its opener closes it.</summary>
public abstract class AmountAwardWindow : WindowBase
{
    public Graphic Background = null!;

    /// <param name="keepBackground">False blacks out the screen behind the award.</param>
    protected void Celebrate(Text label, int amount, bool keepBackground, Sound clip)
    {
        label.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (!keepBackground)
        {
            Background.Color = Color.Black;
        }

        SoundHelper.Play(clip);
    }
}
