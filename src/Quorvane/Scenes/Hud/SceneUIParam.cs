namespace Quorvane.Scenes;

/// <summary>Names the parts of a <see cref="SceneUIBase"/>. Times are in seconds.</summary>
public sealed class SceneUIParam : Component
{
    public ScrollRect ScrollRect = null!;

    /// <summary>Rises by its <see cref="TweenPosition"/>.</summary>
    public Node Viewport = null!;

    /// <summary>The icons' parent, with a <see cref="GridLayout"/> and the <see cref="TweenPosition"/> that scrolls to one.</summary>
    public Node Grid = null!;

    public Text DialogTextbox = null!;

    /// <summary>The frame of the icon bubble, with a <see cref="TweenAlpha"/> and a <see cref="TweenScale"/>.</summary>
    public Image DialogWindow = null!;

    public TweenAlpha Bottom = null!;

    /// <summary>The menu button. Like the hint button, it comes in by its <see cref="TweenRelativePosition"/>.</summary>
    public DynamicEventGameObject IconTV = null!;
    public DynamicEventGameObject HintFindoutButton = null!;

    public float BubbleFadeInTime = 0.3f;
    public float BubbleFadeOutTime = 0.3f;
    public float ShowItemInScreenTime = 0.5f;

    /// <summary>The pause between selecting an icon and changing its state.</summary>
    public float ChangeItemStateTime = 0.2f;
    public Curve ShowItemCurve = Curve.Identity;

    /// <summary>The parent of the actors' bubbles.</summary>
    public Node BubbleNode = null!;

    public FoundCounter? FoundCounter;
}
