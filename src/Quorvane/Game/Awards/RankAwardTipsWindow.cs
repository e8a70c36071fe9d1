namespace Quorvane.Game;

/// <summary>Tells what the places of a rank list are paid. Opened with [text id].</summary>
public sealed class RankAwardTipsWindow : WindowBase
{
    public LanguageTextBox TipText = null!;

    public override void OnCreated(object?[] param) => TipText.TextId = param.At<int>(0);
}
