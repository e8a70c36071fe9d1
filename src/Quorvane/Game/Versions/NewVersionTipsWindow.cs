namespace Quorvane.Game;

/// <summary>Tells the player that there is a new version of the game.</summary>
public sealed class NewVersionTipsWindow : WindowBase
{
    private static readonly PerRun<bool> sHasShow = new();

    /// <summary>Opens the window if the web configuration says so. Only the first call of a run looks.</summary>
    public static void Show()
    {
        if (sHasShow.Value)
        {
            return;
        }

        sHasShow.Value = true;
        if (ConfigManager.GetSingleton().GetValue(ConfigValues.HasNewVersion, "0") != "0")
        {
            WindowManager.Open(nameof(NewVersionTipsWindow), "newversiontips");
        }
    }
}
