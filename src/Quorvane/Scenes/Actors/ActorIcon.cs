namespace Quorvane.Scenes;

/// <summary>A key's picture for the HUD. It waits, inactive, below its actor until the item list takes it.</summary>
public sealed class ActorIcon : ActorBase
{
    public float Scale = 1;

    /// <summary>Tints every part.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            foreach (var part in BodyPart)
            {
                part?.Color = value;
            }
        }
    } = Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Scale = new Vector2(Scale);
    }
}
