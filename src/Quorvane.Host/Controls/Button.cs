namespace Quorvane.Host;

public sealed class Button : ClickControl
{
    public event Action? Clicked;

    protected override void OnClick() => Clicked?.Invoke();
}
