namespace Glimwork;

/// <summary>Swaps the sprite of the node's image just after halfway.</summary>
public sealed class TweenSprite : Tween<Sprite>
{
    public override Sprite? value { get => Node.Get<Image>()?.Sprite; set => Node.Get<Image>()?.Sprite = value; }

    protected override void OnUpdate(float factor, bool isFinished) => value = factor > 0.5f ? to : from;
}
