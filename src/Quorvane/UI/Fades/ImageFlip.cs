namespace Quorvane.UI;

/// <summary>Changes a picture by letting the next one slide in over it.</summary>
public sealed class ImageFlip : Component
{
    /// <summary>The front image is the one that leaves, the back one arrives.</summary>
    public TweenFloatValue FrontAlpha = new();
    public TweenVec3Value FrontPos = new();
    public TweenFloatValue BackAlpha = new();
    public TweenVec3Value BackPos = new();
    public TweenValueBase FlipColor = new();

    /// <summary>Two siblings, each with a disabled alpha, position and colour tween. The second is in front at first.</summary>
    public Image[] ImagePair = [];

    private Face[] mFaces = [];
    private Routine? mFlipping;
    private Sprite? mNextStripe;
    private Color mNextColor = Color.White;
    private bool mFilpPos;

    /// <summary>The index in <see cref="ImagePair"/> of the image that shows.</summary>
    public int Front => 1 - Back;

    public int Back { get; private set; }

    /// <summary>Asks for a flip. Of those asked for while one plays, only the last follows it.</summary>
    /// <param name="filpPos">Mirrors the movement.</param>
    public void Flip(Sprite? sprite, bool filpPos, Color color) => (mNextStripe, mFilpPos, mNextColor) = (sprite, filpPos, color);

    /// <summary>Shows a picture at once.</summary>
    public void SetImage(Sprite? sprite, Color color)
    {
        (ImagePair[Front].Sprite, ImagePair[Front].Color) = (sprite, color);

        // The next flip blends from where the colour tweens last ended.
        foreach (var image in ImagePair)
        {
            image.Node.Require<TweenColor>().to = color;
        }
    }

    public void FlipIndex() => Back = Front;

    /// <summary>Plays the tweens of one flip, and answers how many seconds they take.</summary>
    public float PlayAll(bool flipY)
    {
        var (front, back) = (ImagePair[Front].Node, ImagePair[Back].Node);
        front.SiblingIndex = Math.Min(front.SiblingIndex, back.SiblingIndex);

        var (leaving, arriving) = (mFaces[Front], mFaces[Back]);
        FrontAlpha.Apply(leaving.Alpha);
        FrontPos.Apply(leaving.Position);
        BackAlpha.Apply(arriving.Alpha);
        BackPos.Apply(arriving.Position);
        if (flipY)
        {
            leaving.Position.to *= -1;
            arriving.Position.from *= -1;
        }

        leaving.Play(mNextColor);
        arriving.Play(mNextColor);
        return Math.Max(Math.Max(FrontAlpha.Length, FrontPos.Length), Math.Max(BackAlpha.Length, BackPos.Length));
    }

    protected override void OnCreate() => mFaces = Array.ConvertAll(ImagePair, image => new Face(image.Node, FlipColor));

    protected override void OnEnable()
    {
        if (mFlipping is not { IsRunning: true })
        {
            mFlipping = StartRoutine(PlayFlips());
        }
    }

    private Steps PlayFlips()
    {
        while (true)
        {
            while (mNextStripe is null)
            {
                yield return null;
            }

            (ImagePair[Back].Sprite, mNextStripe) = (mNextStripe, null);
            try
            {
                yield return Wait.RealSeconds(PlayAll(mFilpPos));
            }
            finally
            {
                // Also when the node is hidden in mid-flip: the tweens finish the flip once it is shown again.
                FlipIndex();
            }
        }
    }

    /// <summary>The tweens of one image.</summary>
    private sealed class Face
    {
        private readonly TweenColor mColor;

        public Face(Node node, TweenValueBase colorTiming)
        {
            (Alpha, Position, mColor) = (node.Require<TweenAlpha>(), node.Require<TweenPosition>(), node.Require<TweenColor>());
            mColor.ignoreAlpha = true;
            colorTiming.Apply(mColor);
        }

        public TweenAlpha Alpha { get; }

        public TweenPosition Position { get; }

        public void Play(Color color)
        {
            (mColor.from, mColor.to) = (mColor.to, color);
            foreach (var tween in (ReadOnlySpan<Tweener>)[Alpha, Position, mColor])
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
    }
}
