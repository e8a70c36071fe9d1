namespace Quorvane.Home;

/// <summary>
/// The first area of the home, which teaches repairing: of its spots only the guide spot wakes when it opens, and the
/// others once the guide spot's first furniture is chosen. Blocks after it wait until the guide spot's repair began.
/// </summary>
public sealed class HomeBlockGuide : HomeBlock
{
    public HomeMarkGuide GuideMark = null!;

    private const string FingerTemplate = "NewbieFiger";

    /// <summary>The finger that points at the unlock button while it is shown.</summary>
    public Node? NewbieFiger { get; private set; }

    public override void Initial(HomeBlockData? data, string groupName, Action homeSceneRefresh)
    {
        base.Initial(data, groupName, homeSceneRefresh);
        GuideMark.GuideEnd += GuideMark_GuideEnd;
    }

    /// <summary>Level and predecessor do not count: the guide block is the first one.</summary>
    public override bool IsLock() => GetMarkData(GuideMark.Node.Name) is null;

    public override void ShowBlockWaitForUnlockWindow()
    {
        base.ShowBlockWaitForUnlockWindow();
        if (UnlockWindow is { } window)
        {
            NewbieFiger = UIUtility.CreateGameObject(FingerTemplate, WindowManager.GlobalGroup, window.Node);
            UIUtility.SetZero(NewbieFiger);
        }
    }

    public override void ActiveMark()
    {
        HideCovers();
        var guide = GetMarkData(GuideMark.Node.Name);
        GuideMark.SetActive(guide);
        if (guide is not null && GuideMark.IsRepairCompleted)
        {
            foreach (var mark in MarkList.Where(mark => mark != GuideMark))
            {
                mark.SetActive(GetMarkData(mark.GetName()));
            }
        }
    }

    private void GuideMark_GuideEnd()
    {
        ActiveMark();
        HomeSceneRefresh();
    }
}
