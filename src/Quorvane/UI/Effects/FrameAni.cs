namespace Quorvane.UI;

/// <summary>A flip-book: shows its sprites in turn, for ever, in the image of its node.</summary>
public sealed class FrameAni : Component
{
    public List<Sprite> Sprites = [];

    /// <summary>Each sprite stays for one frame more than this.</summary>
    public int Speed;

    private Image mTargetImage = null!;
    private int mSpriteIndex;
    private int mFramesLeft;

    protected override void OnStart()
    {
        mTargetImage = Node.Require<Image>();
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (mFramesLeft-- <= 0)
        {
            Show(mSpriteIndex + 1);
        }
    }

    private void Show(int index)
    {
        mFramesLeft = Speed;
        if (Sprites.Count > 0)
        {
            mSpriteIndex = index % Sprites.Count;
            mTargetImage.Sprite = Sprites[mSpriteIndex];
        }
    }
}
