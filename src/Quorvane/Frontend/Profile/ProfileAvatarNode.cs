namespace Quorvane.Frontend;

/// <summary>
/// The avatar tab of the profile: a button for each kind of part, and the parts of the chosen kind. A long list of one
/// kind is served by a few recycled entries.
/// </summary>
public sealed class ProfileAvatarNode : Component
{
    public const string ItemTemplate = "AvatarItem";
    public const string ItemGroup = "ui_profile";

    /// <summary>The buttons of the kinds, in kind order from heads.</summary>
    public DynamicEventGameObject[] IconButton = [];

    /// <summary>The parent of the entries.</summary>
    public Node Grid = null!;
    public ScrollRectLoopModifier ScrollModifier = null!;

    /// <summary>A kind with more parts than this gets the recycled list.</summary>
    public int ScrollModifierThreshold = 50;
    public int ScrollModifierItemCount = 8;

    private const float Spacing = 20;
    private const float WrapThreshold = 100;

    private readonly Dictionary<int, List<BagTemplateItem>> mItemListBySubType = [];
    private readonly List<ProfileAvatarItem> mProfileAvatarItems = [];
    private readonly List<ProfileAvatarItem> mLoopedItems = [];
    private IReadOnlyList<BagTemplateItem> mItemList = [];
    private int mCurrentPartType = (int)AvatarIconSubType.Head;
    private bool mUseScrollModifier;

    public event Action<ProfileAvatarItem>? DataChange;

    public event Action<ProfileAvatarItem, bool>? DataPreView;

    /// <summary>The entries that stand in the list now, in either form.</summary>
    public IReadOnlyList<ProfileAvatarItem> Entries => mUseScrollModifier ? mLoopedItems : mProfileAvatarItems;

    public int CurrentPartType => mCurrentPartType;

    /// <param name="winBase">The profile; not needed.</param>
    public void Initial(WindowBase? winBase)
    {
        mItemList = BagManager.GetSingleton().GetItemListByType(BagManager.ItemType.Avatar) ?? [];
        foreach (var item in mItemList)
        {
            mItemListBySubType.TryAdd(item.SubType, []);
            mItemListBySubType[item.SubType].Add(item);
        }

        foreach (var (index, button) in IconButton.Index())
        {
            button.UserData = index + 1;
            button.Click += _ => ProfileAvatarNode_Click(button);
        }

        ScrollModifier.ChildChange += ScrollModifier_ChildChange;
        ScrollModifier.ChildRefresh += ScrollModifier_ChildRefresh;
        SetShowPart();
    }

    public List<BagTemplateItem>? GetItemListBySubType(int type) => mItemListBySubType.GetValueOrDefault(type);

    /// <summary>Builds the list of the current kind anew.</summary>
    public void SetShowPart()
    {
        mProfileAvatarItems.Clear();
        mLoopedItems.Clear();
        foreach (var child in Grid.Children)
        {
            child.Destroy();
        }

        if (GetItemListBySubType(mCurrentPartType) is not { } list)
        {
            return;
        }

        mUseScrollModifier = list.Count > ScrollModifierThreshold;
        if (mUseScrollModifier)
        {
            var count = Math.Min(ScrollModifierItemCount, list.Count);
            mLoopedItems.AddRange(list.Take(count).Select(NewEntry));
            ScrollModifier.Init(true, [.. mLoopedItems.Select(entry => entry.Node)], list.Count, Spacing, WrapThreshold);
            return;
        }

        ScrollModifier.Release();
        mProfileAvatarItems.AddRange(list.Select(NewEntry));
    }

    public void ProfileAvatarNode_Click(DynamicEventGameObject button)
    {
        if (button.UserData is int kind && kind != mCurrentPartType)
        {
            mCurrentPartType = kind;
            SetShowPart();
        }
    }

    public void ScrollModifier_ChildChange(int id, Node item)
    {
        if (GetItemListBySubType(mCurrentPartType) is { } list && id >= 0 && id < list.Count)
        {
            item.Require<ProfileAvatarItem>().SetData(list[id]);
        }
    }

    public void ScrollModifier_ChildRefresh(List<Node> items) => items.ForEach(item => item.Require<ProfileAvatarItem>().Refresh());

    private ProfileAvatarItem NewEntry(BagTemplateItem item)
    {
        var entry = WindowBase.CreateUI(ItemTemplate, Grid, ItemGroup).Require<ProfileAvatarItem>();
        entry.Initial();
        entry.SetData(item);
        entry.DataChange += OnItemDataChange;
        entry.DataPreView += OnItemDataPreView;
        return entry;
    }

    private void OnItemDataPreView(ProfileAvatarItem item, bool show) => DataPreView?.Invoke(item, show);

    /// <summary>Every entry shows its state anew, so that the part taken off says it is owned but no longer worn.</summary>
    private void OnItemDataChange(ProfileAvatarItem item)
    {
        if (mUseScrollModifier)
        {
            ScrollModifier.Refresh();
        }
        else
        {
            mProfileAvatarItems.ForEach(entry => entry.Refresh());
        }

        DataChange?.Invoke(item);
    }
}
