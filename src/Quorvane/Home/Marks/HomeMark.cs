using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// A furniture spot of a home block. Gold repairs it; the repair runs on the clock, or is skipped for diamonds; a tap on
/// the completion button then shows the first item, and from there on a long press offers the others. Its progress is
/// its record in the block's record; the overlays that it opens are its own, and go with it.
/// </summary>
public class HomeMark : Component, IHomeMark
{
    /// <summary>Where the spot's overlays float; the spot itself when unset.</summary>
    public Node? UnlockPoint;

    /// <summary>The items offered, the first by default. With none the spot is only a decoration.</summary>
    public uint[] TemplateItems = [];

    /// <summary>The repair's price in gold.</summary>
    public int UnlockGold;

    /// <summary>The worn picture, in the home scene's bundle.</summary>
    public string DamageImage = "";

    // The map's least zoom while a choice is open.
    private const float ChoiceZoom = 1.5f;

    private bool mEnableMouseHold;
    private bool mEnableMouseClick;

    // All bits set: nothing is shown yet, so that the first picture is always put up.
    private uint mSelectItemId = uint.MaxValue;
    private HomeBlock? mHomeBlock;
    private HomeRepairCompleteWindow? mHomeRepairCompleteWindow;
    private HomeMarkTimerWindow? mHomeMarkTimerWindow;
    private HomeMarkLockWindow? mHomeMarkLockWindow;
    private HomeSelectItemWindow? mHomeSelectItemWindow;
    private HomePressTipsWindow? mHomePressTipsWindow;
    private Action? mRestoreView;

    /// <summary>Played whenever the shown item changes.</summary>
    public PlayTween? PlayTween { get; private set; }

    public Image ItemImage { get; private set; } = null!;

    public DynamicEventGameObject ClickArea { get; private set; } = null!;

    public HomeMarkPlace? MarkPlace { get; private set; }

    public HomeMarkData? MarkData { get; private set; }

    public HomeBlock HomeBlock => mHomeBlock ?? throw new InvalidOperationException("The spot has no block yet.");

    /// <summary>The repair's length in seconds.</summary>
    public virtual int UnlockTime => HomeBlock.UnlockTime;

    public Node MarkUnlockPoint => UnlockPoint.IsAlive() ? UnlockPoint : Node;

    public bool HasData => TemplateItems.Length > 0;

    /// <summary>The item the spot shows now, 0 for the worn picture.</summary>
    public uint ShownItemId => mSelectItemId;

    /// <summary>The repair is done and confirmed: the spot shows its chosen item.</summary>
    public bool IsRepairCompleted => GetCurrtStateId() == HomeMarkPlace.MarkLockState.Custom;

    public bool CheckIsInVaildFurniture() => TemplateItems.Length == 0;

    public string GetName() => Node.Name;

    public HomeMarkData.MarkType GetMarkType() => HomeMarkData.MarkType.Place;

    public void Initial(HomeBlock block)
    {
        mHomeBlock = block;
        // A spot is its picture; one that a template left without gets a blank one, which its record fills.
        ItemImage = Node.GetOrAdd<Image>();
        ClickArea = DynamicEventGameObject.Get(Node);

        // A hit area below shapes the spot's taps; otherwise the picture takes them.
        ItemImage.BlocksPointer = Node.GetInChildren<DynamicEventCollider>(includeInactive: true) is null;
        if (HasData)
        {
            ClickArea.MouseDown += OnMouseDown;
            ClickArea.MouseUp += OnMouseUp;
            ClickArea.BeginDrag += OnBeginDrag;
            Refresh();
        }

        ClickArea.Click += OnClick;
        PlayTween = Node.Get<PlayTween>();
    }

    public void Release()
    {
        if (mHomeSelectItemWindow.IsAlive())
        {
            MainWindow.Instance?.MoveIn();
        }

        foreach (var window in new WindowBase?[]
                 {
                     mHomeRepairCompleteWindow, mHomeMarkTimerWindow, mHomeMarkLockWindow, mHomeSelectItemWindow, mHomePressTipsWindow,
                 })
        {
            if (window.IsAlive())
            {
                window.Node.Destroy();
            }
        }

        (mHomeRepairCompleteWindow, mHomeMarkTimerWindow, mHomeMarkLockWindow, mHomeSelectItemWindow, mHomePressTipsWindow) =
            (null, null, null, null, null);
    }

    public virtual void SetActive(HomeMarkData? data)
    {
        if (data is null)
        {
            (mEnableMouseHold, mEnableMouseClick) = (false, true);
            return;
        }

        if (MarkData is not null)
        {
            return;
        }

        MarkData = data;
        MarkPlace = new HomeMarkPlace(data);
        Refresh();
    }

    public void HomeShow()
    {
    }

    public void HomeHide()
    {
    }

    /// <summary>A repair has started.</summary>
    public virtual void OnMarkBeginTimer()
    {
    }

    /// <summary>The first item was chosen after the repair.</summary>
    public virtual void OnMarkFirstSelectItem()
    {
    }

    public HomeMarkPlace.MarkLockState GetCurrtStateId() =>
        MarkPlace?.GetMarkState((uint)HomeBlock.UnlockTime) ?? HomeMarkPlace.MarkLockState.Lock;

    public uint GetCurrentItemId() =>
        GetCurrtStateId() == HomeMarkPlace.MarkLockState.Custom ? MarkPlace!.SelectItemId : TemplateItems.FirstOrDefault();

    public void Refresh()
    {
        if (MarkPlace is null)
        {
            ShowDefaultSceneSprite();
            return;
        }

        RefreshImage(MarkPlace.SelectItemId);
        switch (MarkPlace.GetMarkState((uint)HomeBlock.UnlockTime))
        {
            case HomeMarkPlace.MarkLockState.Lock:
                Log.Exception(new InvalidOperationException("impossible!!!"), this);
                break;
            case HomeMarkPlace.MarkLockState.Unlocked:
                OnUnlockTimeFinish(false);
                break;
            case HomeMarkPlace.MarkLockState.Custom:
                (mEnableMouseHold, mEnableMouseClick) = (true, false);
                break;
            case HomeMarkPlace.MarkLockState.Unlocking:
                ShowTimer();
                break;
        }
    }

    public void ShowDefaultSceneSprite()
    {
        mSelectItemId = 0;
        ShowDamageImage();
    }

    public void RefreshImage(uint selId)
    {
        if (selId == mSelectItemId)
        {
            return;
        }

        mSelectItemId = selId;
        PlayTween?.Play();
        if (selId != 0)
        {
            if (!TemplateItems.Contains(selId))
            {
                // A choice that is no longer offered gives way to the default, for good.
                var first = TemplateItems.FirstOrDefault();
                Log.Error("Invalid item id:" + selId + " mark:" + GetName());
                MarkPlace?.SelectItemId = first;
                mSelectItemId = selId = first;
            }

            ItemImage.Sprite = HomeScene.CreateSceneSprite(selId, HomeBlock.GroupName);
        }
        else
        {
            ShowDamageImage();
        }

        ItemImage.SetNativeSize();
    }

    public void OnUnlockTimeFinish(bool buycd)
    {
        if (buycd)
        {
            // The record reads as finished from now on, also after a reload, until the completion tap.
            MarkPlace?.SetUnlockTime(unchecked(HomeMarkPlace.Now() - (uint)HomeBlock.UnlockTime));
        }

        mHomeMarkTimerWindow = null;
        if (!mHomeRepairCompleteWindow.IsAlive())
        {
            mHomeRepairCompleteWindow = HomeRepairCompleteWindow.Show(MarkUnlockPoint, OnRepairComplete);
        }
    }

    public void ShowSelectItemWindow(bool hideCancel)
    {
        if (mHomeSelectItemWindow.IsAlive() || MarkPlace is null)
        {
            return;
        }

        MainWindow.Instance?.MoveOut();

        FrameForChoice();
        mHomeSelectItemWindow = HomeSelectItemWindow.Show(
            MarkPlace.SelectItemId, this, hideCancel, yes => OnSubmitItem(yes, hideCancel), RefreshImage);
    }

    // The choice covers the foot of the screen: near enough, the map has room to bring the spot to the middle, where its
    // previews are seen. The player's own view comes back with the answer.
    private void FrameForChoice()
    {
        if (Node.GetInParents<MapScrollView>() is not { Content: { } content } map)
        {
            return;
        }

        var (scale, position) = (content.Scale, content.WorldPosition);
        mRestoreView = () =>
        {
            if (content.IsAlive())
            {
                (content.Scale, content.WorldPosition) = (scale, position);
            }
        };

        if (content.Scale.X < ChoiceZoom)
        {
            map.ScaleContent((ChoiceZoom / content.Scale.X) - 1, content.ToLocal(Node.WorldBounds.Center));
        }

        map.LookAt(Node.WorldBounds.Center);
    }

    private void ShowDamageImage()
    {
        if (!string.IsNullOrEmpty(DamageImage) && mHomeBlock is not null)
        {
            ItemImage.Sprite = UIUtility.CreateSpriteByRawGroup(DamageImage, HomeBlock.GroupName);
            ItemImage.SetNativeSize();
        }
    }

    private void ShowTimer()
    {
        (mEnableMouseHold, mEnableMouseClick) = (false, false);
        mHomeMarkTimerWindow = HomeMarkTimerWindow.Show(
            this, MarkPlace!.UnlockTime, (uint)UnlockTime, MarkUnlockPoint, OnUnlockTimeFinish);
    }

    private void OnClick(PointerEvent pointer)
    {
        var at = Screen.ToWorld(pointer.PressPosition);
        if (HasData && mEnableMouseClick && MarkData is null)
        {
            if (HomeMarkTimerWindow.HasHomeMarkTimer)
            {
                if (!mHomeMarkLockWindow.IsAlive())
                {
                    mHomeMarkLockWindow = HomeMarkLockWindow.Show(this, at, OnRepair);
                }
            }
            else
            {
                var count = GameSetting.GetSingleton().HomeMarkTimerCount.ToString(CultureInfo.InvariantCulture);
                HomeTipsWindow.Show(1320, [count], at);
            }
        }
        else if (HomeBlock.IsLock() && (long)Myself.GetSingleton().PlayerData.level < HomeBlock.RequireLevel)
        {
            // Only the level is worth telling: a block that waits for its button or for the one before it says so itself,
            // and "level -1" would be nonsense.
            HomeTipsWindow.Show(1317, [HomeBlock.RequireLevel.ToString(CultureInfo.InvariantCulture)], at);
        }
    }

    // The repair offer calls this once the gold is paid.
    private void OnRepair()
    {
        if (MarkData is not null || HomeBlock.NewMarkData(GetName()) is not { } data)
        {
            return;
        }

        MarkData = data;
        MarkPlace = new HomeMarkPlace(data);
        MarkPlace.SetUnlockTime();
        mHomeMarkLockWindow = null;
        ShowTimer();
        OnMarkBeginTimer();
    }

    private void OnRepairComplete()
    {
        // Only the first tap of a hurried pair completes the repair.
        if (MarkPlace is null || !mHomeRepairCompleteWindow.IsAlive())
        {
            return;
        }

        (mEnableMouseHold, mEnableMouseClick) = (true, false);
        MarkPlace.SetUnlockComplete();
        MarkPlace.SelectItemId = TemplateItems[0];
        RefreshImage(TemplateItems[0]);
        mHomeRepairCompleteWindow = null;
        ShowSelectItemWindow(true);
        HomeManager.GetSingleton().CurrCount += 1;
    }

    private void OnSubmitItem(bool yes, bool first)
    {
        MarkPlace?.SelectItemId = mSelectItemId;
        mHomeSelectItemWindow = null;
        MainWindow.Instance?.MoveIn();
        mRestoreView?.Invoke();
        mRestoreView = null;
        if (first)
        {
            OnMarkFirstSelectItem();
        }

        if (yes)
        {
            GameFollow.GetSingleton().OnMarkChangePattern(GetName());
        }
    }

    private void OnMouseDown(PointerEvent pointer)
    {
        if (MarkData is null || !mEnableMouseHold || mHomeSelectItemWindow.IsAlive())
        {
            return;
        }

        CancelPress();
        mHomePressTipsWindow = HomePressTipsWindow.Show(Screen.ToWorld(pointer.Position), () => ShowSelectItemWindow(false));
    }

    private void OnMouseUp(PointerEvent pointer) => CancelPress();

    private void OnBeginDrag(PointerEvent pointer) => CancelPress();

    private void CancelPress()
    {
        if (mHomePressTipsWindow.IsAlive())
        {
            mHomePressTipsWindow.Node.Destroy();
        }

        mHomePressTipsWindow = null;
    }
}
