namespace Quorvane.UI;

/// <summary>Shows award pop-ups one after another, on the active stack.</summary>
public sealed class WindowPopupManager : Singleton<WindowPopupManager>
{
    private const string Group = "awardpopup";

    /// <summary>Game seconds for each entry of a list.</summary>
    private const float ListEntryTime = 2;

    public string[] Icons = [];

    [TextId]
    public int GoldTitleTextId;

    /// <summary>Real seconds for each pop-up of the queue.</summary>
    [TemplateField]
    private float mTimeForShow = 1;

    private readonly Queue<(AwardData Award, bool KeepBackground)> mShowList = new();
    private bool mHasWindowShow;

    public enum AwardType
    {
        Ads = 1,
        Gold = 2,
        Medal = 3,
    }

    /// <summary>Shows a list of awards in turn, apart from the queue.</summary>
    public static void Show(List<AwardData> l) => WindowManager.GetSingleton().StartRoutine(ShowWindow(l));

    public void Initial()
    {
    }

    public void Release()
    {
    }

    /// <summary>Shows a pop-up, or queues it behind those that are waiting.</summary>
    /// <param name="param">The <see cref="AwardType"/>, the count, and perhaps whether the screen stays visible behind it.</param>
    public void ShowCommonAwardPopup(object?[] param)
    {
        mShowList.Enqueue((new AwardData { Type = param.At<AwardType>(0), Count = param.At<int>(1) }, param.Optional<bool>(2)));
        if (!mHasWindowShow)
        {
            StartRoutine(ShowQueue());
        }
    }

    private static Steps ShowWindow(List<AwardData> awards)
    {
        foreach (var award in awards.ToArray())
        {
            var window = GetSingleton().Open(award, keepBackground: false);
            yield return Wait.Seconds(ListEntryTime);
            window?.Destroy();
        }
    }

    private Steps ShowQueue()
    {
        mHasWindowShow = true;
        while (mShowList.TryDequeue(out var next))
        {
            if (Open(next.Award, next.KeepBackground) is { } window)
            {
                yield return Wait.RealSeconds(mTimeForShow);
                window.Destroy();
            }
        }

        mHasWindowShow = false;
    }

    private Node? Open(AwardData award, bool keepBackground) => award.Type switch
    {
        AwardType.Ads => WindowManager.Open("AdTicketAwardWindow", Group, [award.Count, keepBackground]),
        AwardType.Gold => WindowManager.Open("GoldAwardWindow", Group, [GoldTitleTextId, award.Count, keepBackground]),
        AwardType.Medal => WindowManager.Open("MedalAwardWindow", Group, [award.Count, keepBackground]),
        _ => null,
    };

    public sealed class AwardData
    {
        public AwardType Type;
        public int Count;
    }
}
