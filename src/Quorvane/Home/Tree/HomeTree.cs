namespace Quorvane.Home;

/// <summary>
/// The home's tree. Once its block is open a completion button plants it; then it takes one watering a local day, and
/// each seventh watering brings a button that shows its next stage and pays that stage's package.
/// </summary>
public sealed class HomeTree : Component, IHomeMark
{
    public Image TreeImage = null!;

    /// <summary>Shown while the tree has not been watered today.</summary>
    public Node MarkImage = null!;

    /// <summary>The award package of each stage; stage 0 pays nothing. At least as many as <see cref="ImageUrl"/>.</summary>
    public string[] PackageId = [];

    /// <summary>The picture of each stage, in the home scene's bundle.</summary>
    public string[] ImageUrl = [];

    private HomeMarkTree? mTreeData;
    private HomeBlock? mHomeBlock;
    private HomeRepairCompleteWindow? mHomeRepairCompleteWindow;

    /// <summary>A growth button is up and its package not yet paid.</summary>
    private bool mGrowthDue;

    /// <summary>The watering window opened from this tree, while it is open.</summary>
    public Node? HomeTreeWindow { get; private set; }

    public void Initial(HomeBlock block)
    {
        mHomeBlock = block;
        Node.Active = mTreeData is not null;
        if (mTreeData is not null)
        {
            MarkImage.Active = !mTreeData.IsWateredToday;
        }
    }

    /// <summary>The block is open: without a record, the tree gets one now, not yet planted.</summary>
    public void SetActive(HomeMarkData? data)
    {
        data ??= mHomeBlock?.NewMarkData(GetName());
        mTreeData = new HomeMarkTree(data);
        Refresh();
    }

    public void Refresh()
    {
        if (mTreeData is not { } tree)
        {
            return;
        }

        MarkImage.Active = !tree.IsWateredToday;
        var stage = ShownStage(tree);
        if (tree.IsPlanted)
        {
            Node.Active = true;
            ShowStage(stage);
        }
        else if (!mHomeRepairCompleteWindow.IsAlive())
        {
            mHomeRepairCompleteWindow = HomeRepairCompleteWindow.Show(Node, () => Plant(stage), HomeCompleteKind.Plant);
        }
    }

    /// <summary>The template wires the tap on the tree to this.</summary>
    public void OnTreeClick()
    {
        if (mTreeData is null || HomeTreeWindow.IsAlive())
        {
            return;
        }

        HomeTreeWindow = WindowManager.Open(nameof(Home.HomeTreeWindow), HomeFloatingWindow.Group, [mTreeData, new Action(OnWasteringFinished)]);
    }

    /// <summary>The watering window has watered the tree.</summary>
    public void OnWasteringFinished()
    {
        MarkImage.Active = false;
        if (mTreeData is { TotalWasteringTimes: var total and >= HomeMarkTree.WateringsPerStage } tree
            && total % HomeMarkTree.WateringsPerStage == 0)
        {
            // A button from seven waterings ago that was never tapped is paid now, quietly, before this one takes its place.
            if (mGrowthDue)
            {
                PayDueGrowth(tree.Stage - 1);
                mHomeRepairCompleteWindow?.Node.Destroy();
                ShowStage(tree.Stage - 1);
            }

            mGrowthDue = true;
            mHomeRepairCompleteWindow = HomeRepairCompleteWindow.Show(Node, Grow, HomeCompleteKind.Grow);
        }
    }

    /// <summary>
    /// Closes the tree's windows. A growth that was due and not yet tapped is paid now, without pop-ups, so that leaving
    /// the home never loses it.
    /// </summary>
    public void Release()
    {
        PayDueGrowth(mTreeData?.Stage ?? 0);
        HomeTreeWindow?.Destroy();
        HomeTreeWindow = null;
        mHomeRepairCompleteWindow?.Node.Destroy();
        mHomeRepairCompleteWindow = null;
    }

    public string GetName() => Node.Name;

    public HomeMarkData.MarkType GetMarkType() => HomeMarkData.MarkType.Tree;

    public void HomeShow() => HomeTreeWindow?.Active = true;

    public void HomeHide() => HomeTreeWindow?.Active = false;

    /// <summary>
    /// A pause may be the last the game hears before it is closed or killed: a growth that is due is paid now, and saved,
    /// since the save of this pause may have been written already.
    /// </summary>
    protected override void OnPause()
    {
        if (mGrowthDue)
        {
            PayDueGrowth(mTreeData!.Stage);
            mHomeRepairCompleteWindow?.Node.Destroy();
            mHomeRepairCompleteWindow = null;
            ShowStage(ShownStage(mTreeData!));
            Myself.GetSingleton().SavePlayerData();
        }
    }

    /// <summary>While a growth button is up, the tree still shows the stage before it.</summary>
    private int ShownStage(HomeMarkTree tree) => mGrowthDue ? tree.Stage - 1 : tree.Stage;

    /// <summary>The picture of the stage, or the last one past the last, at its own size.</summary>
    private void ShowStage(int stage)
    {
        if (ImageUrl is not [])
        {
            TreeImage.Sprite = UIUtility.CreateSpriteByRawGroup(ImageUrl[Math.Min(stage, ImageUrl.Length - 1)], mHomeBlock!.GroupName);
        }

        TreeImage.SetNativeSize();
    }

    private void Plant(int stage)
    {
        mHomeRepairCompleteWindow = null;
        if (mTreeData is not { IsPlanted: false } tree)
        {
            return;
        }

        tree.LastWasteringTime = HomeMarkTree.Planted;
        Node.Active = true;
        ShowStage(stage);
    }

    /// <summary>The growth button was tapped: the next picture, and its package with a pop-up for each award.</summary>
    private void Grow()
    {
        mHomeRepairCompleteWindow = null;
        if (!mGrowthDue || mTreeData is null)
        {
            return;
        }

        mGrowthDue = false;
        ShowStage(mTreeData.Stage);
        if (StagePackage(mTreeData.Stage) is { } package)
        {
            AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(package, ResChangeLocation.HomeTree);
        }
    }

    /// <summary>Pays the package of the stage whose button is up, without pop-ups.</summary>
    private void PayDueGrowth(int stage)
    {
        if (mGrowthDue && mTreeData is not null)
        {
            mGrowthDue = false;
            if (StagePackage(stage) is { } package)
            {
                AwardManager.GetSingleton().AddAwardToPlayerDataByPackageId(package, ResChangeLocation.HomeTree);
            }
        }
    }

    /// <summary>The package of a stage; past the last picture, the last package.</summary>
    private string? StagePackage(int stage) =>
        PackageId is [] ? null : stage < ImageUrl.Length && stage < PackageId.Length ? PackageId[stage] : PackageId[^1];
}
