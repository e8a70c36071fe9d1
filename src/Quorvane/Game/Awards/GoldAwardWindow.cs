namespace Quorvane.Game;

/// <summary>Opened with [title text id, gold, keep the background].</summary>
public sealed class GoldAwardWindow : AmountAwardWindow
{
    public LanguageTextBox TitleText = null!;
    public Text GoldText = null!;
    public Sound GoldClip = null!;

    public override void OnCreated(object?[] param)
    {
        TitleText.TextId = param.At<int>(0);
        Celebrate(GoldText, param.At<int>(1), param.At<bool>(2), GoldClip);
    }
}
