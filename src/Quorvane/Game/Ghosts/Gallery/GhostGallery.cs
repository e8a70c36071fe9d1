using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// Every ghost of the table, four to a row, the found ones in colour, and how many of them are found. A ghost found while
/// the gallery is open lights up at once. A tap on a ghost shows its page in the detail popup.
/// </summary>
public sealed class GhostGallery : WindowBase, IFollow
{
    public const int RowLength = 4;

    /// <summary>The visible part of the grid.</summary>
    public Node ScrollRect = null!;

    /// <summary>What scrolls; its rows are under <see cref="Grid"/>.</summary>
    public Node ContentRect = null!;

    public Node Grid = null!;

    /// <summary>"found/all".</summary>
    public Text CollectProgress = null!;

    public Node BgSprite = null!;

    /// <summary>Says that more rows lie below.</summary>
    public Node Arrow = null!;

    private readonly Dictionary<int, GhostItem> mGhostIdIndex = [];
    private readonly List<GhostItem> mItems = [];
    private GhostPopupWindow? mGhostWindow;
    private int mCollectNum;
    private int mGhostLength;

    /// <summary>The cell of each ghost, in the table's order.</summary>
    public IReadOnlyList<GhostItem> Items => mItems;

    public override void OnCreated(object?[] param) => Initial();

    public void Initial()
    {
        GameFollow.GetSingleton().RegisterFollow(this);
        UIUtility.SetBgFullScreen(BgSprite);
        var ghosts = GhostManager.GetSingleton();
        var table = ghosts.GhostTable;
        mGhostLength = table.Count;
        mCollectNum = 0;
        GhostGroup? row = null;
        for (var index = 0; index < mGhostLength; index++)
        {
            if (index % RowLength == 0)
            {
                row = CreateUI(nameof(GhostGroup), Grid, GhostManager.AssetsGroupName).Require<GhostGroup>();
            }

            var cell = row!.ghostItems[index % RowLength];
            cell.Node.Active = true;
            var ghost = table[(index + 1).ToString(CultureInfo.InvariantCulture)];
            var found = Record.ghostData.TryGetValue(Id(ghost), out var progress) && progress >= GhostManager.FoundMarkNum;
            if (found)
            {
                mCollectNum++;
            }

            cell.Initial((string)ghost["IconRes"], (int)ghost["Quality"], index, found);
            DynamicEventGameObject.Get(cell.Node).Click += _ => GhostItem_Click(cell);
            mGhostIdIndex[(int)ghost["TemplateId"]] = cell;
            mItems.Add(cell);
        }

        ShowProgress();
        ScrollRect.Require<Host.ScrollRect>().ValueChanged += position => OnValueChanged(position.Y);
    }

    public void GhostItem_Click(GhostItem cell)
    {
        if (mGhostWindow is not null && mGhostWindow.IsAlive())
        {
            mGhostWindow.OnSelectClick(cell.mIndex);
            return;
        }

        mGhostWindow = WindowManager.Open(nameof(GhostPopupWindow), GhostManager.WindowGroupName, [cell.mIndex])?.Get<GhostPopupWindow>();
    }

    public void OnFindGhost(string ghostId)
    {
        if (!int.TryParse(ghostId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !mGhostIdIndex.TryGetValue(id, out var cell) || cell.mIsFound)
        {
            return;
        }

        cell.Refresh();
        mCollectNum++;
        ShowProgress();
    }

    /// <summary>1 at the top of the grid, 0 at its bottom.</summary>
    public void OnValueChanged(float value)
    {
        if (ContentRect.Rect.Height > ScrollRect.Rect.Height)
        {
            Arrow.Active = value > 0.001f;
        }
    }

    public void OnClose() => Node.Destroy();

    public override void OnClosed()
    {
        if (mGhostWindow is not null && mGhostWindow.IsAlive())
        {
            mGhostWindow.Node.Destroy();
        }

        GameFollow.GetSingleton().UnregisterFollow(this);
    }

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private static string Id(JsonData ghost) => ((int)ghost["TemplateId"]).ToString(CultureInfo.InvariantCulture);

    private void ShowProgress() => CollectProgress.Value =
        mCollectNum.ToString(CultureInfo.InvariantCulture) + "/" + mGhostLength.ToString(CultureInfo.InvariantCulture);
}
