namespace Quorvane.Frontend;

/// <summary>Tells, once on this device, that the story goes on after the scene "gift".</summary>
public sealed class UnLockNextLevelWindow : WindowBase
{
    private const string ShownKey = "Key_IsPopUpUnLockWindow";
    private const string GiftSceneName = "gift";

    public static void ShowIfDue(SceneInfo centred)
    {
        if (centred.SceneName == GiftSceneName && Myself.GetSingleton().PlayerData.GetScene(GiftSceneName) is { success: > 0 }
            && Settings.GetInt(ShownKey) == 0)
        {
            WindowManager.Open("UnLockNextLevelWindow", "SceneSelector");
            Settings.SetInt(ShownKey, 1);
        }
    }

    public void DestroyMyself() => Node.Destroy();
}
