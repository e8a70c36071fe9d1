using System.Globalization;

namespace Quorvane.Game;

/// <summary>An amount of a currency. Opened with [item id, count, close by itself, done action or null].</summary>
public sealed class CommonAwardWindow : AwardEntryWindow
{
    /// <summary>Shows the count.</summary>
    public Text MedalText = null!;
    public Sound MedalClip = null!;

    public override void OnCreated(object?[] param)
    {
        Done = param.Optional<Action>(3);
        if (!ShowItem(param.At<uint>(0)))
        {
            Log.Info("ItemIcon Don't Exist! Please Check ItemId!");
            return;
        }

        MedalText.Value = param.At<int>(1).ToString(CultureInfo.InvariantCulture);
        SoundHelper.Play(MedalClip);
        if (param.At<bool>(2))
        {
            CloseLater();
        }
    }
}
