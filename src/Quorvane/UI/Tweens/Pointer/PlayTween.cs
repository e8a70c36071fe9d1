namespace Glimwork;

/// <summary>
/// Plays a group of tweens on a trigger, or when asked. Whatever its trigger, it takes the presses on its node, so one
/// inside a button belongs on the button's own node.
/// </summary>
public sealed class PlayTween : Component, IPointHandler
{
    /// <summary>The node that has the tweens; this one when empty.</summary>
    public Node? tweenTarget;
    public Direction playDirection = Direction.Forward;
    public Trigger trigger = Trigger.OnPointerClick;
    public int tweenGroup;
    public bool inCludeChildren;

    /// <summary>Rewinds each tween first, for the direction that it last played in. A toggle never rewinds.</summary>
    public bool ResetToBeginning;

    private Tweener[]? mTweeners;

    public Node TweenTarget => tweenTarget ??= Node;

    /// <summary>The target's tweens of every group. Those added after this component's creation are not seen.</summary>
    public IReadOnlyList<Tweener> Tweeners => Collect();

    private IEnumerable<Tweener> Group => Tweeners.Where(tween => tween.tweenGroup == tweenGroup);

    public void Play()
    {
        foreach (var tween in Group)
        {
            if (playDirection == Direction.Toggle)
            {
                tween.Toggle();
                continue;
            }

            if (ResetToBeginning)
            {
                tween.ResetToBeginning();
            }

            tween.Play(playDirection == Direction.Forward);
        }
    }

    public void Reset()
    {
        foreach (var tween in Group)
        {
            tween.ResetToBeginning();
        }
    }

    public void TriggerPlay(Trigger happened)
    {
        if (happened == trigger)
        {
            Play();
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => TriggerPlay(Trigger.OnPointerEnter);

    public void OnPointerDown(PointerEvent pointer) => TriggerPlay(Trigger.OnPointerDown);

    public void OnPointerClick(PointerEvent pointer) => TriggerPlay(Trigger.OnPointerClick);

    public void OnPointerUp(PointerEvent pointer) => TriggerPlay(Trigger.OnPointerUp);

    public void OnPointerExit(PointerEvent pointer) => TriggerPlay(Trigger.OnPointerExit);

    protected override void OnCreate() => Collect();

    protected override void OnEnable() => TriggerPlay(Trigger.OnEnable);

    protected override void OnStart() => TriggerPlay(Trigger.OnStart);

    private Tweener[] Collect() => mTweeners ??= Reach.Collect<Tweener>(TweenTarget, inCludeChildren);
}
