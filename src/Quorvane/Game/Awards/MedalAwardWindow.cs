/*
 * Shows the first parameter as the medal count, and covers the background unless the second is
 * true.
 */
namespace Quorvane.Game;

/// <summary>Opened with [medals, keep the background].</summary>
public sealed class MedalAwardWindow : AmountAwardWindow
{
    public Text MedalText = null!;
    public Sound MedalClip = null!;

    public override void OnCreated(object?[] param) => Celebrate(MedalText, param.At<int>(0), param.At<bool>(1), MedalClip);
}
