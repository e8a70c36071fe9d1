namespace Quorvane.UI;

/// <summary>A screen made of the skin's pieces, to see and try them and the shared windows.</summary>
public sealed class SkinSample : WindowBase
{
    public const string Group = "sample";

    public void ShowReward() => WindowManager.Open("SampleReward", Group);

    public void ShowNotice(int textId) => MsgBox.Show(textId);

    public void ShowTip(int textId) => ZuVuMsgBox.Show(textId);

    public void OfferPresent(int textId) => YesNoMsgBox.Show(textId, YesNoMsgBox.ButtonStyle.YesNo, yes =>
    {
        if (yes)
        {
            WindowPopupManager.Show(
            [
                new() { Type = WindowPopupManager.AwardType.Gold, Count = 120 },
                new() { Type = WindowPopupManager.AwardType.Ads, Count = 2 },
                new() { Type = WindowPopupManager.AwardType.Medal, Count = 1 },
            ]);
        }
    });
}
