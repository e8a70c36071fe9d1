namespace Quorvane.Home;

/// <summary>
/// A ghost that lives in the house once it is found and its block is open. A tap on the completion button sets it to
/// work; after each period of real time, also while the game is closed, a tap on the ghost collects one package.
/// </summary>
public sealed class HomeGhost : Component, IHomeMark, IFollow
{
    /// <summary>The tap area of the spot.</summary>
    public ClickArea CompleteButton = null!;

    public CountdownText CountdownText = null!;

    /// <summary>Holds the countdown, shown while the ghost is producing.</summary>
    public Node CountDown = null!;

    public Image Icon = null!;

    /// <summary>What the ghost produces; gold ghosts show the gold coin, the others keep the template's picture.</summary>
    public Image Item = null!;

    /// <summary>Shows that a package can be collected.</summary>
    public Node Award = null!;

    /// <summary>The ghost's row in the ghost table.</summary>
    public string GhostId = "";

    private HomeBlock? mHomeBlock;
    private HomeRepairCompleteWindow? mHomeRepairCompleteWindow;
    private HomeMarkGhost? mGhostData;

    /// <summary>Seconds of production left, as last worked out.</summary>
    private long mRemianTime;

    /// <summary>The block has handed its record over: it is open.</summary>
    public bool IsUnlock { get; private set; }

    private static long ProductTime => GameSetting.GetSingleton().HomeGhostProductTime;

    private static long Now => DateTimeUtil.GetTimeStamp();

    public void Initial(HomeBlock block)
    {
        mHomeBlock = block;
        DynamicEventGameObject.Get(CompleteButton).Click += CompleteButton_Click;
        GameFollow.GetSingleton().RegisterFollow(this);
        Node.Active = mGhostData is not null;
    }

    /// <summary>Once the spot shows, later calls change nothing.</summary>
    public void SetActive(HomeMarkData? data)
    {
        IsUnlock = true;
        if (mGhostData is null)
        {
            RefreshUI(data);
        }
    }

    /// <summary>The ghost rules hear of a find before any spot, so the ghost counts as found here.</summary>
    public void OnFindGhost(string ghostId)
    {
        if (ghostId == GhostId && mGhostData is null && IsUnlock && this.IsAlive())
        {
            RefreshUI(null);
        }
    }

    public void RefreshUI(HomeMarkData? data)
    {
        if (data is null)
        {
            if (!GhostManager.GetSingleton().CheckIsFound(GhostId))
            {
                Node.Active = false;
                return;
            }

            data = mHomeBlock?.NewMarkData(GetName());
        }
        else if (data.uintVal1 != 0)
        {
            mGhostData = new HomeMarkGhost(data);
            mRemianTime = data.uintVal1 + ProductTime - Now;
            ShowGhostIcon();
            return;
        }

        mGhostData = new HomeMarkGhost(data);
        mHomeRepairCompleteWindow = HomeRepairCompleteWindow.Show(Node, StartProduction, HomeCompleteKind.MoveIn);
    }

    public void ShowGhostIcon()
    {
        Node.Active = true;
        var ghosts = GhostManager.GetSingleton();
        Icon.Sprite = ghosts.GetGhostIcon(GhostId);
        Icon.SetNativeSize();
        if (ghosts.GetGhostProductIcon(GhostId) is { } product)
        {
            Item.Sprite = product;
        }

        if (mRemianTime <= 0)
        {
            ShowAward();
        }
        else
        {
            ShowCountDown();
        }
    }

    /// <summary>
    /// Collects the package once the period is over. The period is stamped at the tap, so that neither a second tap nor
    /// a return before the pop-ups end can take it again; it is stamped anew when they end, and the next period runs
    /// from there.
    /// </summary>
    public void CompleteButton_Click(PointerEvent eventData)
    {
        if (mGhostData is not { LastProductTime: not 0 } ghost || Now - ghost.LastProductTime < ProductTime)
        {
            return;
        }

        ghost.LastProductTime = (uint)Now;
        Award.Active = false;
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(
            GhostManager.GetSingleton().GetPackageId(GhostId), ResChangeLocation.HomeGhost, OnCollected, 1, autoClose: true);

        void OnCollected()
        {
            ghost.LastProductTime = (uint)Now;
            if (this.IsAlive())
            {
                mRemianTime = ProductTime;
                ShowCountDown();
            }
        }
    }

    public void Release()
    {
        mHomeRepairCompleteWindow?.Node.Destroy();
        mHomeRepairCompleteWindow = null;
        GameFollow.GetSingleton().UnregisterFollow(this);
    }

    public string GetName() => Node.Name;

    public HomeMarkData.MarkType GetMarkType() => HomeMarkData.MarkType.Ghost;

    public void HomeShow()
    {
    }

    public void HomeHide()
    {
    }

    /// <summary>The completion button was tapped: the first period begins.</summary>
    private void StartProduction()
    {
        mHomeRepairCompleteWindow = null;
        mRemianTime = ProductTime;
        mGhostData?.LastProductTime = (uint)Now;
        ShowGhostIcon();
    }

    private void ShowCountDown()
    {
        Award.Active = false;
        CountDown.Active = true;
        CountdownText.SetCountdown((ulong)mRemianTime, ShowAward, CountdownText.ShowType.ST_Hour);
    }

    private void ShowAward()
    {
        CountDown.Active = false;
        Award.Active = true;
    }
}
