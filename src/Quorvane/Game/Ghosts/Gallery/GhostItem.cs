namespace Quorvane.Game;

/// <summary>A ghost of the gallery: a silhouette until it is found, in colour on its quality's background afterwards.</summary>
public sealed class GhostItem : Component
{
    /// <summary>The template's tint is that of a ghost still to be found.</summary>
    public Image GhostIcon = null!;

    /// <summary>The badge of a rare ghost.</summary>
    public Image GhostIconLv = null!;

    /// <summary>For each quality from 1, the background that a found ghost stands on.</summary>
    public Node[] FoundBg = [];

    /// <summary>The badge's colour for each quality, from 0.</summary>
    public Color[] IconColor = [];

    /// <summary>The quality whose ghosts wear a badge.</summary>
    private const int BadgedQuality = 2;

    public int mIndex { get; private set; }

    public bool mIsFound { get; private set; }

    public int mQuality { get; private set; }

    /// <param name="ghosturl">The picture, in the ghosts' bundle.</param>
    /// <param name="index">The ghost's place in the table, from 0.</param>
    public void Initial(string ghosturl, int quality, int index, bool isfound)
    {
        (mQuality, mIndex) = (quality, index);
        GhostIcon.Sprite = UIUtility.CreateSpriteByRawGroup(ghosturl, GhostManager.AssetsGroupName);
        if (quality >= 0 && quality < IconColor.Length)
        {
            GhostIconLv.Color = IconColor[quality];
        }

        GhostIconLv.Node.Active = quality == BadgedQuality;
        if (isfound)
        {
            Refresh();
        }
    }

    /// <summary>Shows the ghost as found.</summary>
    public void Refresh()
    {
        mIsFound = true;
        if (mQuality >= 1 && mQuality <= FoundBg.Length)
        {
            FoundBg[mQuality - 1].Active = true;
        }

        GhostIcon.Color = Color.White;
    }
}
