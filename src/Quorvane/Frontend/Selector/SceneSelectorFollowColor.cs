namespace Quorvane.Frontend;

/// <summary>Gives an image the colour of a tween on another node.</summary>
public sealed class SceneSelectorFollowColor : Component
{
    public TweenColor TweenColor = null!;
    public Image Image = null!;

    public void UpdateColor() => Image.Color = TweenColor.value;

    protected override void OnStart() => TweenColor.onUpdate += UpdateColor;
}
