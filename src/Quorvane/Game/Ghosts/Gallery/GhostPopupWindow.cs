using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// A page for each ghost: name, quality, picture and tips. The gallery opens it at a ghost, and later moves it to another.
/// A tap beside it, or the back key, only hides it; the gallery closes it with itself. Opened with [page index].
/// </summary>
public sealed class GhostPopupWindow : WindowBase
{
    /// <summary>Seconds to the tapped ghost's page, and to a neighbour's.</summary>
    private const float JumpTime = 0.1f;
    private const float TurnTime = 1;

    public ScrollViewBase scroll = null!;
    public GridLayout Grid = null!;
    public CanvasGroup CG = null!;

    /// <summary>Fades the popup in.</summary>
    public TweenAlpha TA = null!;

    public Node LeftBtn = null!;
    public Node RightBtn = null!;

    private GridChildOnCenter mGrid = null!;
    private int mTotalCount;
    private int mIndex;

    public int Index => mIndex;

    /// <summary>Whether it shows, rather than waits hidden for the next tap in the gallery.</summary>
    public bool IsShown => CG.BlocksPointer;

    public IEnumerable<GhostPopupItem> Pages => Grid.Node.GetAllInChildren<GhostPopupItem>();

    public override void OnCreated(object?[] param)
    {
        mGrid = Grid.Node.Require<GridChildOnCenter>();

        // A page swiped to, rather than reached by the arrows, becomes the current one too, or the arrows would turn from
        // the page before the swipe.
        mGrid.OnCenter += page =>
        {
            mIndex = page.SiblingIndex;
            CheckBtnStatus();
        };
        mIndex = param.At<int>(0);
        var table = GhostManager.GetSingleton().GhostTable;
        mTotalCount = table.Count - 1;
        for (var i = 1; i <= table.Count; i++)
        {
            var ghost = table[i.ToString(CultureInfo.InvariantCulture)];
            CreateUI(nameof(GhostPopupItem), Grid.Node).Require<GhostPopupItem>().Initial(
                ((int)ghost["TemplateId"]).ToString(CultureInfo.InvariantCulture), (string)ghost["NameId"], (int)ghost["Quality"],
                (string)ghost["IconRes"], ((string)ghost["Tips"]).Split(','));
        }

        StartRoutine(Appear());
    }

    public void OnSelectClick(int index)
    {
        mIndex = index;
        mGrid.SetChildToCenter(mIndex, JumpTime);
        CheckBtnStatus();
        StartRoutine(FadeIn());
    }

    public void LeftBtnOnClick()
    {
        if (mIndex > 0)
        {
            mGrid.SetChildToCenter(--mIndex, TurnTime);
        }

        CheckBtnStatus();
    }

    public void RightBtnOnClick()
    {
        if (mIndex < mTotalCount)
        {
            mGrid.SetChildToCenter(++mIndex, TurnTime);
        }

        CheckBtnStatus();
    }

    public void OnBgClick()
    {
        CG.Alpha = 0;
        CG.Interactable = false;
        CG.BlocksPointer = false;

        // Hidden, it leaves the back key to the gallery.
        IsHUD = true;
    }

    public override void OnBackClick() => OnBgClick();

    private void CheckBtnStatus()
    {
        LeftBtn.Active = mIndex != 0;
        RightBtn.Active = mIndex != mTotalCount;
    }

    private Steps Appear()
    {
        yield return Wait.EndOfFrame;
        mGrid.SetChildToCenter(mIndex, JumpTime);
        CheckBtnStatus();
        yield return Wait.RealSeconds(JumpTime);
        TA.ResetToBeginning();
        TA.PlayForward();
    }

    private Steps FadeIn()
    {
        yield return Wait.RealSeconds(JumpTime);
        TA.ResetToBeginning();
        CG.Interactable = true;
        CG.BlocksPointer = true;
        IsHUD = false;
        TA.PlayForward();
    }
}
