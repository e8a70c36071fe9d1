namespace Glimwork;

/// <summary>A tween of a number, which overshoots with its easing. Setting <see cref="value"/> shows it.</summary>
public abstract class FloatTween : Tween<float>
{
    public override float value
    {
        set
        {
            base.value = value;
            Show(value);
        }
    }

    protected sealed override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);

    protected abstract void Show(float number);
}
