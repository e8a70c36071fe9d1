namespace Quorvane.Tests.UI;

/// <summary>Opened with [its name, the list in which it notes its hooks, perhaps something to do while it is created].</summary>
public sealed class ProbeWindow : WindowBase
{
    private List<string> mHeard = [];

    public override void OnCreated(object?[] param)
    {
        (Node.Name, mHeard) = (param.At<string>(0), param.At<List<string>>(1));
        Note("created");
        param.Optional<Action>(2)?.Invoke();
    }

    public override void OnAppearance() => Note("appears");

    public override void OnDisappearance() => Note("disappears");

    public override void OnClosed() => Note("closed");

    private void Note(string hook) => mHeard.Add($"{Node.Name} {hook}");
}
