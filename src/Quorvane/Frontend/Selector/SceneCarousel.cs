namespace Quorvane.Frontend;

/// <summary>
/// What the selector page and the selector window share: a card for each scene, keyed by the scene's id; a tap on the
/// centred card opens its window, a tap on another glides it to the centre first, and a drag meanwhile cancels that; and
/// the turn of the screen, which lays the cards along its long side.
/// </summary>
/// <param name="owner">Runs the carousel's routines.</param>
/// <param name="openWindow">Opens the window of a scene's card.</param>
/// <param name="selectItemTime">The seconds of a glide to a tapped card.</param>
public sealed class SceneCarousel(
    Component owner, ScrollRect scroll, GridLayout grid, GridChildOnCenter centre, Action<int> openWindow, Func<float> selectItemTime)
{
    public const int NoScene = -1;

    /// <summary>How long a newly unlocked card rests in the centre before its lock opens.</summary>
    private const float SuspenseSeconds = 1;

    private readonly OrderedDictionary<int, SceneSelectorItem> mCards = [];
    private Node? mInputBlock;

    // The tapped card that is gliding to the centre.
    private int mClickItemId = NoScene;

    /// <summary>The cards by scene id, in the order made.</summary>
    public IReadOnlyDictionary<int, SceneSelectorItem> Cards => mCards;

    /// <summary>The first card; there must be one.</summary>
    public SceneSelectorItem FirstCard => mCards.GetAt(0).Value;

    /// <summary>The scene of the centred card; -1 until the carousel has arrived at its first card.</summary>
    public int CurrentItemId { get; set; } = NoScene;

    /// <summary>While set, a card that enters the centre is not the player's doing: the owner moves the cards itself.</summary>
    public bool IgnoreOnCenter { get; set; }

    /// <summary>Makes a card for each of the rows, from the template "SceneItem" of the window's bundle.</summary>
    public void Build(IEnumerable<SceneInfo> rows, WindowBase window)
    {
        foreach (var info in rows)
        {
            var card = mCards[info.SceneId] = window.CreateUI("SceneItem", grid.Node).Require<SceneSelectorItem>();
            DynamicEventGameObject.Get(card).Click += _ => OnCardClick(card);
            card.Initial(info, window.GroupName);
        }

        centre.OnCenter += OnSettled;
        DynamicEventGameObject.Get(scroll).InitializePotentialDrag += _ => ForgetClick();
        centre.SetupPadding();
    }

    /// <summary>The card of a scene, or the first when there is none of it; null without cards.</summary>
    public SceneSelectorItem? CardOrFirst(int sceneId) =>
        mCards.GetValueOrDefault(sceneId) ?? (mCards.Count > 0 ? FirstCard : null);

    /// <summary>Shows anew which scenes are locked.</summary>
    public void RefreshLock()
    {
        foreach (var card in mCards.Values)
        {
            card.RefreshLock();
        }
    }

    /// <summary>
    /// Centres a card at once; or, to present it as newly unlocked, begins on the first card, waits, glides to it and
    /// opens its lock, while no input is taken.
    /// </summary>
    /// <param name="waitFirst">The real seconds on the first card before the glide.</param>
    /// <param name="arrived">Shows the card that the carousel has come to at once.</param>
    /// <param name="presenting">Hears when the glide to the unlocked card begins, and when its lock has opened.</param>
    public Steps GoTo(SceneSelectorItem target, bool unlock, float waitFirst, Action<SceneSelectorItem> arrived, Action<bool>? presenting = null)
    {
        IgnoreOnCenter = true;
        if (unlock)
        {
            mInputBlock = UIUtility.BlockInput(WindowManager.GetSingleton().TopWindowStack.Node);
            target.RefreshLock(true);
        }

        // The cards are laid out meanwhile.
        yield return null;
        yield return null;
        var start = unlock ? FirstCard : target;
        centre.SetChildToCenter(start.Node.SiblingIndex);
        yield return null;
        IgnoreOnCenter = false;
        arrived(start);
        if (unlock)
        {
            yield return Wait.RealSeconds(waitFirst);
            presenting?.Invoke(true);
            centre.SetChildToCenter(target.Node.SiblingIndex, selectItemTime());
            yield return Wait.RealSeconds(selectItemTime() + SuspenseSeconds);
            target.PlayUnlock();
            Unblock();
            presenting?.Invoke(false);
        }

        CurrentItemId = target.SceneInfo.SceneId;
    }

    /// <summary>Lets input through again, as when a presentation is cut short.</summary>
    public void Unblock() => mInputBlock?.Destroy();

    /// <summary>A window is opening, or the player has begun to drag: no glide that is under way opens anything.</summary>
    public void ForgetClick() => mClickItemId = NoScene;

    public void OnCardClick(SceneSelectorItem card)
    {
        if (card.SceneInfo.SceneId == CurrentItemId)
        {
            openWindow(CurrentItemId);
            return;
        }

        centre.SetChildToCenter(card.Node.SiblingIndex, selectItemTime());
        mClickItemId = card.SceneInfo.SceneId;
    }

    /// <summary>A glide has ended. The wheel may have taken it to another card than the tapped one, and it must not open that.</summary>
    public void OnSettled(Node child)
    {
        var clicked = mClickItemId;
        ForgetClick();
        if (clicked != NoScene && child.Get<SceneSelectorItem>()?.SceneInfo.SceneId == clicked)
        {
            openWindow(clicked);
        }
    }

    /// <summary>The cards run along the screen's long side, and stay where they were on it.</summary>
    public void Turn(ScreenOrientation orientation)
    {
        var portrait = orientation == ScreenOrientation.Portrait;
        (scroll.Vertical, scroll.Horizontal) = (portrait, !portrait);
        grid.Constraint = portrait ? GridConstraint.Columns : GridConstraint.Rows;
        var old = grid.Node.Position;
        owner.StartRoutine(MoveGridQuietly(portrait ? new Vector2(old.Y, -old.X) : new Vector2(-old.Y, old.X)));
        centre.SetupPadding();
    }

    private Steps MoveGridQuietly(Vector2 position)
    {
        IgnoreOnCenter = true;
        yield return null;
        grid.Node.Position = position;
        yield return null;
        IgnoreOnCenter = false;
    }
}
