using static Quorvane.UI.YesNoMsgBox;

namespace Quorvane.Frontend;

/// <summary>Asks for the microphone before a scene that listens.</summary>
public static class MicrophoneQuestion
{
    /// <summary>The setting that is 1 once the system has refused; from then on the player is only reminded.</summary>
    public const string RefusedKey = "AskRecordPermission";

    private const int RequestTextId = 1407;
    private const int YesTextId = 1408;
    private const int NoTextId = 1398;

    /// <summary>When it has ended, <see cref="PermissionAuthorizationManager.HasMicrophone"/> tells whether to go on.</summary>
    public static Steps Ask(string permission)
    {
        var permissions = PermissionAuthorizationManager.GetSingleton();
        Log.Info($"PermissionAuthorizationManager.GetSingleton().HasMicrophone ={permissions.HasMicrophone}");
        if (permissions.HasMicrophone)
        {
            yield break;
        }

        if (Settings.GetInt(RefusedKey) == 1)
        {
            MsgBox.Show(RequestTextId);
            yield break;
        }

        bool? agreed = null;
        var box = Show(
            RequestTextId, ButtonStyle.Customize, BackgroundStyle.Black, WindowLayerStyle.Top, yes => agreed = yes, YesTextId, NoTextId);
        yield return Wait.Until(() => agreed is not null || !box.IsAlive());
        if (agreed != true)
        {
            yield break;
        }

        yield return permissions.RequestPermission(permission);
        Log.Info($"After PermissionAuthorizationManager.GetSingleton().HasMicrophone ={permissions.HasMicrophone}");
        if (!permissions.HasMicrophone)
        {
            Settings.SetInt(RefusedKey, 1);
        }
    }
}
