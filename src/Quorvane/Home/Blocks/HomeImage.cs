namespace Quorvane.Home;

/// <summary>An image of a block that has a locked look of its own, in place of the block's tint.</summary>
public sealed class HomeImage : Component
{
    /// <summary>The colour while the block is locked.</summary>
    public Color DeactiveColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The image's colour in the template, which the open block shows.</summary>
    public Color ActiveColor { get; private set; } = Color.White;

    protected override void OnCreate() => ActiveColor = Node.Get<Image>()?.Color ?? Color.White;
}
