namespace Quorvane.Host;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
