namespace Quorvane.UI;

/// <summary>Catches the pointer and draws nothing.</summary>
public sealed class ClickArea : Graphic
{
    public ClickArea() => BlocksPointer = true;

    protected override void Draw(Painter painter)
    {
    }
}
