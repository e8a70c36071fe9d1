namespace Quorvane.Frontend;

// The carousel of a scene's yellow, red, blue and purple tiers.
public sealed partial class SceneWindow
{
    private const int TierNotOpenTextId = 1197;
    private const int WinTierBelowTextId = 1170;
    private const float ArrowScrollTime = 1;

    /// <summary>Names the tier. Its parent is hidden for a scene that has only one.</summary>
    public LanguageTextBox LevelText = null!;

    /// <summary>Covers the start button of a tier that cannot be entered.</summary>
    [Covers(nameof(StartButton))]
    public DynamicEventGameObject ExpertButton = null!;

    /// <summary>Left, then right.</summary>
    public CanvasGroup[] Btn_Arrow = [];

    /// <summary>Over one <see cref="LevelSelectItem"/> for each colour, the easiest first.</summary>
    public GridChildOnCenter GridChildCenter = null!;

    private int mTierCount;
    private int mTextid = WinTierBelowTextId;

    // Null until the remembered tier has been read, since the carousel first reports the cell that it happens to begin on.
    private string? mLevelSelectSavaKey;

    public void OnLeft() => TurnTiers(-1);

    public void OnRight() => TurnTiers(1);

    public void CantNotOpenExpertScene() => MsgBox.Show(mTextid);

    private void OfferTiers(SceneInfo info)
    {
        foreach (var cell in GridChildCenter.Grid.Node.GetAllInChildren<LevelSelectItem>())
        {
            cell.Initial();
            if (cell.CurrSceneInfo is null)
            {
                cell.Node.Destroy();
            }
            else
            {
                mTierCount++;
            }
        }

        LevelText.Node.Parent!.Active = mTierCount > 1;
        GridChildCenter.EnterCenter += OnTierCentred;
        StartRoutine(RestoreTier(info.SceneName));
    }

    private Steps RestoreTier(string key)
    {
        yield return null;
        yield return null;
        mLevelSelectSavaKey = key;
        GridChildCenter.SetChildToCenter(Settings.GetInt(key), 0);
        GridChildCenter.Update();
    }

    private void TurnTiers(int step)
    {
        if (GridChildCenter.CurrentChild + step is >= 0 and var next && next < mTierCount)
        {
            GridChildCenter.SetChildToCenter(next, ArrowScrollTime);
        }
    }

    private void OnTierCentred(Node child)
    {
        if (child.Get<LevelSelectItem>() is not { CurrSceneInfo: { } info } cell)
        {
            return;
        }

        var position = child.SiblingIndex;
        if (mLevelSelectSavaKey is not null)
        {
            Settings.SetInt(mLevelSelectSavaKey, position);
        }

        ShowScene(info, cell.CurrSceneData);
        LevelText.TextId = cell.LevelNameTextId;
        ShowArrow(Btn_Arrow[0], position > 0);
        ShowArrow(Btn_Arrow[1], position < mTierCount - 1);
        ExpertButton.Node.Active = !cell.CheckOpenStatus() || !cell.CheckCanEnter();
        mTextid = cell.CheckOpenStatus() ? WinTierBelowTextId : TierNotOpenTextId;
    }

    private static void ShowArrow(CanvasGroup arrow, bool shown) => (arrow.Alpha, arrow.BlocksPointer) = (shown ? 1 : 0, shown);
}
