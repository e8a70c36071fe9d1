namespace Glimwork;

/// <summary>Tweens a bare number, for its listeners to show.</summary>
public sealed class TweenFactor : FloatTween
{
    public event Action<float>? onFactorUpdate;

    protected override void Show(float number) => onFactorUpdate?.Invoke(number);
}
