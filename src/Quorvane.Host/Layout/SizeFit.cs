namespace Quorvane.Host;

/// <summary>Which of its measures a <see cref="SizeFitter"/> gives a node.</summary>
public enum SizeFit
{
    None,
    Min,
    Preferred,
}
