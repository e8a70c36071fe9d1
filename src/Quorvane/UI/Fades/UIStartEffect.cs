namespace Quorvane.UI;

/// <summary>Fades and grows its node in when it is created. With a canvas group on the node, its children fade too.</summary>
public sealed class UIStartEffect : Component
{
    public TweenFloatValue Alpha = new(0, 1, 0.2f);
    public TweenVec3Value Scale = new() { To = Vector3.One, Duration = 0.2f };

    protected override void OnCreate()
    {
        Play(Node.Add<TweenAlpha>(Alpha.Apply));
        Play(Node.Add<TweenScale>(Scale.Apply));
    }

    // Shows the start first, or a node with a delay would stand there whole until the delay is over.
    private static void Play(Tweener tween)
    {
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
