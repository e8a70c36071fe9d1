namespace Quorvane.Home;

/// <summary>
/// The choice of a spot's furniture. A tap on an item shows it on the spot and names it in a bubble; OK keeps what is
/// shown, Cancel puts the saved item back. The first choice after a repair has no Cancel.
/// </summary>
public sealed class HomeSelectItemWindow : WindowBase
{
    public DynamicEventGameObject OKButton = null!;
    public DynamicEventGameObject CancelButton = null!;

    /// <summary>The parent of the items.</summary>
    public Node Grid = null!;
    public BubbleDialog Bubble = null!;

    /// <summary>Seconds that an item's name stays.</summary>
    public float BubbleDuration = 10;

    private uint mOriginalSelectItemId;
    private uint mCurrentSelectItemId;
    private HomeMark? mHomeMark;
    private Action<bool>? mSubmitFunc;
    private Action<uint>? mSelectFunc;
    private bool mAnswered;

    public List<HomeSelectItem> Items { get; } = [];

    public HomeMark? HomeMark => mHomeMark;

    /// <summary>The item that was shown when the choice opened.</summary>
    public uint CurrentSelectItemId => mCurrentSelectItemId;

    public static HomeSelectItemWindow? Show(uint current, HomeMark mark, bool hideCancel, Action<bool> submit, Action<uint> select) =>
        WindowManager.GetSingleton().BottomWindowStack
            .CreateWindow(nameof(HomeSelectItemWindow), "home", [current, mark, hideCancel, submit, select])?
            .Get<HomeSelectItemWindow>();

    public override void OnCreated(object?[] param)
    {
        mOriginalSelectItemId = mCurrentSelectItemId = param.At<uint>(0);
        mHomeMark = param.At<HomeMark>(1);
        var hideCancel = param.At<bool>(2);
        mSubmitFunc = param.At<Action<bool>>(3);
        mSelectFunc = param.At<Action<uint>>(4);
        OKButton.Click += _ => Answer(true);
        CancelButton.Click += _ => Answer(false);
        CancelButton.Node.Active = !hideCancel;
        foreach (var id in mHomeMark.TemplateItems)
        {
            var item = CreateUI(nameof(HomeSelectItem), Grid).Require<HomeSelectItem>();
            Items.Add(item);
            item.Initial(id);
            item.SetSelected(id == mCurrentSelectItemId);
            DynamicEventGameObject.Get(item).Click += _ => OnItemClick(item);
        }
    }

    // The choice waits for its answer: without Cancel the back key does nothing, with it the back key cancels.
    public override void OnBackClick()
    {
        if (CancelButton.Node.Active)
        {
            Answer(false);
        }
    }

    private void OnItemClick(HomeSelectItem tapped)
    {
        if (mAnswered)
        {
            return;
        }

        mSelectFunc?.Invoke(tapped.ItemId);
        foreach (var item in Items)
        {
            if (item.ItemId == tapped.ItemId && item.TextId != 0)
            {
                Bubble.EndNow();
                Bubble.Show(LanguageText.GetSingleton().GetOriginalText(item.TextId), BubbleDuration, Color.White);
            }

            item.SetSelected(item.ItemId == tapped.ItemId);
        }
    }

    private void Answer(bool yes)
    {
        if (mAnswered)
        {
            return;
        }

        mAnswered = true;
        if (!yes)
        {
            mSelectFunc?.Invoke(mOriginalSelectItemId);
        }

        mSubmitFunc?.Invoke(yes);
        Node.Destroy();
    }
}
