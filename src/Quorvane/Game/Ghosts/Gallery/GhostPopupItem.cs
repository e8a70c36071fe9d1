using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// One ghost's page of the detail popup. Its tips come out one at a time: the first at once, one more for each ad, and all of
/// them once the ghost is found or ads are free.
/// </summary>
public sealed class GhostPopupItem : Component
{
    public Text GhostName = null!;

    /// <summary>The quality's name.</summary>
    public Text GhostLv = null!;

    /// <summary>"Watch an ad for a tip", and after the first one "for another tip".</summary>
    public Node GetTips = null!;
    public Node GetMoreTips = null!;

    /// <summary>Say that the tips go on above, or below.</summary>
    public Node TopMark = null!;
    public Node BottomMark = null!;

    public Node GhostTipsScroll = null!;

    /// <summary>Holds a line for each tip shown.</summary>
    public Node GhostDescription = null!;

    public Node BtnTips = null!;
    public Image GhostLvIcon = null!;
    public Image GhostIcon = null!;

    /// <summary>The badge's colour for each quality, from 0.</summary>
    public Color[] IconColor = [];

    /// <summary>Take the tip button's place once every tip is out: the one for a found ghost, the other for a ghost still hiding.</summary>
    public Node FoundStamp = null!;
    public Node AllTipsNote = null!;

    private readonly AdOffer mAd = new();
    private Node mScrollRect = null!;
    private Node mContentRect = null!;
    private string[] mTipsParam = [];
    private string mGhostId = "";

    public string GhostId => mGhostId;

    /// <summary>The tips on show, as text ids.</summary>
    public IEnumerable<string> ShownTips => mTipsParam.Take(GhostDescription.Children.Count(child => !child.IsDoomed));

    /// <param name="id">The ghost's id, in decimal.</param>
    /// <param name="tips">Text ids.</param>
    public void Initial(string id, string nameid, int quality, string ghosturl, string[] tips)
    {
        (mScrollRect, mContentRect, mTipsParam, mGhostId) = (GhostTipsScroll, GhostDescription, tips, id);
        var language = LanguageText.GetSingleton();
        GhostName.Value = language.GetOriginalText(nameid);
        GhostLv.Value = language.GetOriginalText(
            (string)GhostManager.GetSingleton().GhostQuality[quality.ToString(CultureInfo.InvariantCulture)]["Description"]);
        GhostIcon.Sprite = UIUtility.CreateSpriteByRawGroup(ghosturl, GhostManager.AssetsGroupName);
        if (quality >= 0 && quality < IconColor.Length)
        {
            GhostLvIcon.Color = IconColor[quality];
        }

        GhostTipsScroll.Require<ScrollRect>().ValueChanged += position => onValueChanged(position.Y);
        if (Record.infiniteAdTicket)
        {
            // Tips cost nothing then, so they all show; a found ghost still shows in colour.
            BtnTips.Active = false;
            UnlockTips(0);
            TintIfFound();
            ShowFooter();
        }
        else if (Record.ghostData.ContainsKey(mGhostId))
        {
            ChangeState();
        }
        else
        {
            UnlockTips(1);
        }
    }

    /// <param name="count">How many tips to show; 0 or less, or more than there are, shows them all.</param>
    public void UnlockTips(int count)
    {
        if (count <= 0 || count >= mTipsParam.Length)
        {
            count = mTipsParam.Length;
        }

        foreach (var line in GhostDescription.Children)
        {
            line.Destroy();
        }

        var language = LanguageText.GetSingleton();
        for (var k = 0; k < count; k++)
        {
            var line = UIUtility.CreateGameObjectByRawGroup("GhostTips", GhostManager.AssetsGroupName, GhostDescription);
            (line.GetInChildren<Text>() ?? throw new InvalidOperationException("A tip needs a text.")).Value = language.GetOriginalText(mTipsParam[k]);
        }
    }

    public void ChangeState()
    {
        var progress = Record.ghostData.GetValueOrDefault(mGhostId);
        BtnTips.Active = progress < mTipsParam.Length;
        GetTips.Active = false;
        GetMoreTips.Active = true;
        TintIfFound();
        UnlockTips(progress);
        ShowFooter();
    }

    /// <summary>The tip button: one more tip for an ad.</summary>
    public void GetTipsByAD() => mAd.Show(() =>
    {
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.GetTips, null);
        GhostManager.GetSingleton().UpdateTipsProgress(mGhostId);
        ChangeState();
    });

    /// <summary>1 at the top of the tips, 0 at their bottom.</summary>
    public void onValueChanged(float value)
    {
        if (mContentRect.Rect.Height <= mScrollRect.Rect.Height)
        {
            return;
        }

        var inside = value is > 0 and < 1;
        TopMark.Active = inside || value <= 0;
        BottomMark.Active = inside || value >= 1;
    }

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private bool IsFound => Record.ghostData.GetValueOrDefault(mGhostId) >= GhostManager.FoundMarkNum;

    private void TintIfFound()
    {
        if (IsFound)
        {
            GhostIcon.Color = Color.White;
        }
    }

    private void ShowFooter()
    {
        FoundStamp.Active = IsFound;
        AllTipsNote.Active = !IsFound && !BtnTips.Active;
    }
}
