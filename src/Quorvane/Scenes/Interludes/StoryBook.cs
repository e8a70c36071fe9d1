namespace Quorvane.Scenes;

/// <summary>The pages of a story, shown one at a time over a row of dots.</summary>
public sealed class StoryBook : Component
{
    /// <summary>Each child is a page.</summary>
    public Node Pages = null!;

    /// <summary>The first page's dot, which is copied for the others.</summary>
    public Graphic Dot = null!;

    public Color OpenDotColor = Color.White;

    /// <summary>
    /// The real seconds for which a page stays at least, so that a double tap turns only one. The first page's count starts
    /// when the book is in full view (<see cref="InView"/>).
    /// </summary>
    public float ShortestStay = 0.3f;

    private readonly List<Graphic> mDots = [];
    private Color mDotColor;
    private double mOpenedAt;

    public event Action? PageTurned;

    public int Page { get; private set; }

    /// <param name="atEnd">Runs instead when the last page is open.</param>
    public void TurnPage(Action atEnd)
    {
        if (Time.Real - mOpenedAt < ShortestStay)
        {
            return;
        }

        if (Page >= Pages.Children.Count - 1)
        {
            atEnd();
            return;
        }

        Open(Page + 1);
        PageTurned?.Invoke();
    }

    /// <summary>The book is in full view now, after the fades that bring it: a tap from before was meant for something else.</summary>
    public void InView() => mOpenedAt = Time.Real;

    protected override void OnCreate()
    {
        mDotColor = Dot.Color;
        mDots.Add(Dot);
        while (mDots.Count < Pages.Children.Count)
        {
            mDots.Add(Dot.Node.Clone(Dot.Node.Parent).Require<Graphic>());
        }

        Open(0);
    }

    private void Open(int page)
    {
        (Page, mOpenedAt) = (page, Time.Real);
        for (var i = 0; i < Pages.Children.Count; i++)
        {
            Pages.Children[i].Active = i == page;
            mDots[i].Color = i == page ? OpenDotColor : mDotColor;
        }
    }
}
