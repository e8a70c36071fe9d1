namespace Quorvane.Host;

/// <summary>Lets a template set the <see cref="Screen.Background"/>.</summary>
public sealed class Camera : Component
{
    [TemplateField]
    public Color BackgroundColor
    {
        get => Screen.Background;
        set => Screen.Background = value;
    }
}
