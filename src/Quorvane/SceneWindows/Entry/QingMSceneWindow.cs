namespace Quorvane.SceneWindows;

/// <summary>
/// The entry of a reward scene, which is played as an ordinary scene at the player's own pace: it tells how much of it is
/// found, takes the stamina and switches to it. Parameters: the scene's id, and the opener's "back" action.
/// </summary>
public sealed class QingMSceneWindow : EntryPopupWindow
{
    public const string Group = "reward";

    /// <summary>What is found of what there is, as its one parameter.</summary>
    public LanguageTextBox ProgressText = null!;

    /// <summary>The scene's name, where the template has a place for it.</summary>
    public LanguageTextBox? TitleText;

    protected override string[] DescriptionValues() => [mSceneInfo.TotalStar];

    protected override void OnOpened()
    {
        TitleText?.TextId = mSceneInfo.Name;
        var record = Record.GetScene(mSceneInfo.SceneName);
        var found = record?.GetFoundKeyCount() ?? 0;
        ProgressText.SetParams($"{Decimal(found)}/{Decimal(mSceneInfo.GetTotalStar(record))}");
    }

    protected override void OnResourcesReady()
    {
        if (BeginEntering() && TryCharge() && SwitchTo(new SceneTarget(mSceneId), onFadeIn: null))
        {
            // The loading window covers the page now, and the page goes with it: there is nothing to come back to.
            Node.Destroy();
        }
        else
        {
            EndEntering();
        }
    }
}
