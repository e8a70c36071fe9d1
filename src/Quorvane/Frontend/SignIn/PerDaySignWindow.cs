using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The daily sign-in: a week of award packages, one a day whatever days lie between, taken as listed or doubled for an ad.
/// Opened with nothing, or with an action that runs after a sign-in.
/// </summary>
public sealed class PerDaySignWindow : WindowBase
{
    public const string Group = "PerDaySign";
    public const string SheetName = "DayDay";

    private const int AdMultiple = 2;

    public Node BtnClose = null!;

    /// <summary>The opening fade and swell; played backwards, they close the window.</summary>
    public TweenAlpha RootTweenAlpha = null!;
    public TweenScale RootTweenScale = null!;

    /// <summary>A slot for each day, in order: "Item0", "Count0", ... for the package's entries, "Selected" and "Signed".</summary>
    public Node[] AwardList = [];

    /// <summary>Holds the two buttons that sign.</summary>
    public Node ButtonParent = null!;
    public Node TomorrowText = null!;

    /// <summary>The video mark on the doubling button.</summary>
    public Node TvImage = null!;

    private readonly AdOffer mAd = new();
    private bool mCanSign;
    private Action? mFunc;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private static JsonData Sheet => TableManager.GetSingleton().GetSheet("Table", SheetName);

    // Once signed, or on the way out, a tap does nothing more.
    private bool IsBusy => mAd.IsPending || !mCanSign || IsFadingOut || Node.IsDoomed;

    public override void OnCreated(object?[] param)
    {
        mCanSign = Record.CheckSignStatus();
        mFunc = param.Optional<Action>(0);
        ButtonParent.Active = mCanSign;
        TomorrowText.Active = !mCanSign;
        var count = Record.GetSignNum();
        for (var day = 1; day <= Sheet.Count; day++)
        {
            var slot = AwardList[day - 1];
            ShowPackage(slot, PackageOf(day));
            if (day <= count)
            {
                Part(slot, "Signed").Active = true;
            }
            else if (day == count + 1)
            {
                Part(slot, "Selected").Active = true;
            }
        }

        TvImage.Active = !Record.infiniteAdTicket;
    }

    public override void OnBackClick()
    {
        // An ad under way ends in a sign-in, which closes the window itself.
        if (!mAd.IsPending && !IsFadingOut && !Node.IsDoomed)
        {
            RootTweenScale.Replay(forward: false);
            FadeOutAndClose(RootTweenAlpha);
        }
    }

    /// <param name="strmultiple">"1" takes the day's award, "2" doubles it after an ad.</param>
    public void OnAwardButtonClick(string strmultiple)
    {
        if (IsBusy)
        {
            return;
        }

        mAd.Choose(strmultiple, AdMultiple, FollowWatchAdType.PeyDaySign, ShowAward);
    }

    private static string PackageOf(int day) => (string)Sheet[day.ToString(CultureInfo.InvariantCulture)]["PackageId"]!;

    private static Node Part(Node slot, string name) =>
        slot.Subtree().Skip(1).FirstOrDefault(node => node.Name == name)
        ?? throw new InvalidOperationException($"The sign-in day {slot} has no \"{name}\".");

    private static void ShowPackage(Node slot, string packageId)
    {
        var entries = AwardManager.GetSingleton().GetAwardListByPackageId(packageId);
        var index = 0;
        foreach (var (itemId, count) in entries is null ? [] : new AwardPackage { JsonData = entries }.Entries)
        {
            var item = Part(slot, "Item" + index.ToString(CultureInfo.InvariantCulture));
            switch (BagManager.GetSingleton().GetItemTypeById(itemId))
            {
                case BagManager.ItemType.Ghost:
                    // The template draws a ghost still to find; one found already is no prize.
                    item.Active = Record.ghostData.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture)) <
                        GhostManager.FoundMarkNum;
                    break;
                case BagManager.ItemType.Avatar:
                    break;
                default:
                    var image = item.Require<Image>();
                    image.Sprite = BagManager.GetSingleton().GetItemTypeIconById(itemId) ?? image.Sprite;
                    Part(slot, "Count" + index.ToString(CultureInfo.InvariantCulture)).Require<Text>().Value =
                        "x" + count.ToString(CultureInfo.InvariantCulture);
                    break;
            }

            index++;
        }
    }

    private void ShowAward(int multiple)
    {
        // Recorded before anything can fail, so that the day pays once.
        var day = Record.GetSignNum() + 1;
        mCanSign = false;
        Record.SignToday(day);
        GameFollow.GetSingleton().OnSignIn(day, multiple);
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(PackageOf(day), ResChangeLocation.PerDaySign, multiple);

        var slot = AwardList[day - 1];
        Part(slot, "Signed").Active = true;
        Part(slot, "Selected").Active = false;
        ButtonParent.Active = false;
        TomorrowText.Active = true;
        mFunc?.Invoke();
        Node.Destroy();
    }
}
