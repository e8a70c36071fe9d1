namespace Quorvane.Host;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
