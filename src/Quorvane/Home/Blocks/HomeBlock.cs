namespace Quorvane.Home;

/// <summary>
/// An area of the home, unlocked as a whole once the player's level and the block before it allow: an unlock button
/// then floats over it. Its spots get their saved records from it. The node's name is the block's key in the save.
/// </summary>
public class HomeBlock : Component
{
    /// <summary>Where the unlock button floats; the block itself when unset.</summary>
    public Node? UnlockPoint;

    /// <summary>The player's level that the block needs; below 0 it needs none.</summary>
    public int RequireLevel;

    /// <summary>The area's name.</summary>
    [TextId]
    public int TextId;

    /// <summary>The tint of the block's images while it was never opened.</summary>
    public Color LockColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The repair seconds of the block's furniture.</summary>
    public int UnlockTime = 60;

    /// <summary>Covers and debris, hidden once the area is open.</summary>
    public Node[] HideOnActive = [];

    /// <summary>The block that must be open first.</summary>
    public HomeBlock? PreUnlockBlock;

    private const int UnlockedTextId = 1285;

    private HomeBlockWaitForUnlockWindow? mHomeBlockWaitForUnlockWindow;

    /// <summary>The block's key in the save.</summary>
    public string BlockName => Node.Name;

    public Node BlockUnlockPoint => UnlockPoint ?? Node;

    /// <summary>The home scene's bundle, named in full, from which the spots take their pictures.</summary>
    public string GroupName { get; private set; } = "";

    public List<IHomeMark> MarkList { get; } = [];

    public List<Image>? AllImages { get; private set; }

    /// <summary>Whether the block has a saved record: it was opened.</summary>
    public bool HasData => BlockData is not null;

    /// <summary>The unlock button while it floats over the block.</summary>
    public HomeBlockWaitForUnlockWindow? UnlockWindow => mHomeBlockWaitForUnlockWindow.IsAlive() ? mHomeBlockWaitForUnlockWindow : null;

    protected HomeBlockData? BlockData { get; private set; }

    /// <summary>The scene's refresh of all its blocks.</summary>
    protected Action HomeSceneRefresh { get; private set; } = () => { };

    protected static PlayerData Record => Myself.GetSingleton().PlayerData;

    /// <summary>Whether the player's level is below what the block needs.</summary>
    protected bool IsBelowLevel => (long)Record.level < RequireLevel;

    /// <param name="data">The saved record; null while the area was never opened.</param>
    /// <param name="homeSceneRefresh">Refreshes every block of the scene.</param>
    public virtual void Initial(HomeBlockData? data, string groupName, Action homeSceneRefresh)
    {
        (GroupName, BlockData, HomeSceneRefresh) = (groupName, data, homeSceneRefresh);
        MarkList.Clear();
        MarkList.AddRange(Node.GetAllInChildren<IHomeMark>());
        MarkList.ForEach(mark => mark.Initial(this));
        if (BlockData is null)
        {
            AllImages = Node.GetAllInChildren<Image>();
            AllImages.ForEach(image => image.Color = image.Node.Get<HomeImage>()?.DeactiveColor ?? LockColor);
        }

        Refresh();
    }

    public virtual bool PreIsLock() => PreUnlockBlock?.IsLock() ?? false;

    public virtual bool IsLock() => PreIsLock() || IsBelowLevel || BlockData is null;

    public virtual void Refresh()
    {
        if (IsBelowLevel || PreIsLock())
        {
            return;
        }

        if (BlockData is not null)
        {
            ActiveMark();
        }
        else if (UnlockWindow is null)
        {
            ShowBlockWaitForUnlockWindow();
        }
    }

    public virtual void ShowBlockWaitForUnlockWindow() =>
        mHomeBlockWaitForUnlockWindow = HomeBlockWaitForUnlockWindow.Show(BlockUnlockPoint, OnBLockUnlock);

    /// <summary>The unlock button was tapped. It costs nothing: the level and the block before are the only conditions.</summary>
    public virtual void OnBLockUnlock()
    {
        AllImages ??= Node.GetAllInChildren<Image>();
        AllImages.ForEach(image => image.Color = image.Node.Get<HomeImage>()?.ActiveColor ?? Color.White);
        if (Record.NewBlockData(BlockName) is not { } data)
        {
            Log.Error("BlockName already exist:" + BlockName);
            return;
        }

        BlockData = data;
        GameFollow.GetSingleton().OnHomeBolckUnlock(this);
        ActiveMark();
        mHomeBlockWaitForUnlockWindow = null;
        ZuVuMsgBox.Show(UnlockedTextId, null, [LanguageText.GetSingleton().GetOriginalText(TextId)]);
        HomeSceneRefresh();
    }

    /// <summary>Opens the area: the covers go, and each spot gets its record, or null while it has none.</summary>
    public virtual void ActiveMark()
    {
        HideCovers();
        MarkList.ForEach(mark => mark.SetActive(GetMarkData(mark.GetName())));
    }

    public void Release()
    {
        DestroyUnlockWindow();
        MarkList.ForEach(mark => Log.Guard(mark.Release, this));
    }

    public void DestroyUnlockWindow()
    {
        UnlockWindow?.Node.Destroy();
        mHomeBlockWaitForUnlockWindow = null;
    }

    public HomeMarkData? GetMarkData(string name) => BlockData?.GetMarkData(name);

    /// <summary>Null while the block has no record, or when the spot has one already.</summary>
    public HomeMarkData? NewMarkData(string name) => BlockData?.NewMarkData(name);

    public void HomeShow() => Refresh();

    public void HomeHide()
    {
    }

    protected void HideCovers()
    {
        foreach (var cover in HideOnActive)
        {
            cover.Active = false;
        }
    }
}
