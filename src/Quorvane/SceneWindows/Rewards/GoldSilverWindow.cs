namespace Quorvane.SceneWindows;

/// <summary>
/// An actor's two chests, each opened once: the silver one for free, the gold one for an ad. Parameters: the gold and the
/// silver chest's setting, their packages, and an action that runs after each chest and when the window closes.
/// </summary>
public sealed class GoldSilverWindow : WindowBase
{
    public const string Group = "threereward";

    public Button Btn_Gold = null!;
    public Button Btn_Sliver = null!;
    public string GoldKeyName = "";
    public string SilverKeyName = "";
    public string GoldPackageId = "";
    public string SilverPackageId = "";

    private readonly AdOffer mAd = new();
    private Action? mFunc;

    public override void OnCreated(object?[] param)
    {
        (GoldKeyName, SilverKeyName) = (param.At<string>(0), param.At<string>(1));
        (GoldPackageId, SilverPackageId) = (param.At<string>(2), param.At<string>(3));
        mFunc = param.Optional<Action>(4);
        ShowChests();
    }

    public override void OnClosed() => mFunc?.Invoke();

    public void OnGlodTraureClick() => mAd.Show(() =>
    {
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.GoldTreaureBox, null);
        OpenChest(GoldKeyName, GoldPackageId, ResChangeLocation.GoldBoxAward);
    });

    public void OnSilverTraureClick() => OpenChest(SilverKeyName, SilverPackageId, ResChangeLocation.SliverBoxAward);

    private static bool IsOpened(string key) => Settings.GetInt(key) != 0;

    private void ShowChests() => (Btn_Gold.Interactable, Btn_Sliver.Interactable) = (!IsOpened(GoldKeyName), !IsOpened(SilverKeyName));

    private void OpenChest(string key, string packageId, ResChangeLocation place)
    {
        var awards = AwardManager.GetSingleton();
        if (IsOpened(key) || awards.GetAwardListByPackageId(packageId) is null)
        {
            return;
        }

        // Now and not after the pop-ups, which may never get to their end.
        Settings.SetInt(key, 1);
        ShowChests();
        awards.ShowAndAddAwardToPlayerDataByPackageId(packageId, place, OnChestEmptied);
    }

    private void OnChestEmptied()
    {
        mFunc?.Invoke();
        if (IsOpened(GoldKeyName) && IsOpened(SilverKeyName))
        {
            Node.Destroy();
        }
    }
}
