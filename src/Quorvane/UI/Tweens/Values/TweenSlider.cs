namespace Glimwork;

/// <summary>Moves the node's slider. Past 1 the bar starts over, as a bar of experience does at a new level.</summary>
public sealed class TweenSlider : FloatTween
{
    /// <summary>Shows exactly 1 as an empty bar, not as a full one.</summary>
    public bool NeedCarry;

    public static TweenSlider? Begin(Slider slider, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenSlider>(slider.Node, from, to, duration, delay);

    protected override void Show(float number) => Node.Get<Slider>()?.Value = number > 1 || NeedCarry ? number % 1 : number;
}
