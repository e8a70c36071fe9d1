namespace Glimwork;

/// <summary>Tints a part of the node's slider by its value.</summary>
public sealed class SliderColors : Component
{
    /// <summary>The slider's first image or box when empty.</summary>
    public Graphic? target;

    /// <summary>Spread evenly from the value 0 to the value 1.</summary>
    public Color[] colors = [];

    private Slider? mSlider;

    protected override void OnStart()
    {
        mSlider = Node.Get<Slider>();
        if (mSlider is null)
        {
            Log.Error($"{this} has no slider to follow.", this);
            return;
        }

        target ??= Node.GetAllInChildren<Graphic>().Find(graphic => graphic is Image or Box);
        mSlider.ValueChanged += Tint;
        Tint(mSlider.Value);
    }

    protected override void OnDestroy() => mSlider?.ValueChanged -= Tint;

    private void Tint(float value)
    {
        if (colors.Length > 0)
        {
            target?.Color = Color.Along(colors, value * (colors.Length - 1));
        }
    }
}
