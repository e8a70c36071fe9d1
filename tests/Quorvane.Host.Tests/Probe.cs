namespace Quorvane.Host.Tests;

/// <summary>Writes every hook it hears into a journal that all probes of a run share, as "Node.Hook".</summary>
public sealed class Probe : Component
{
    private static readonly PerRun<List<string>> Journal = new(() => []);

    /// <summary>The hook in which this probe throws.</summary>
    public string FailIn = "";

    public event Action<string>? Heard;

    /// <summary>What was written since the last call, parted by spaces.</summary>
    public static string TakeJournal()
    {
        var text = string.Join(' ', Journal.Value);
        Journal.Value.Clear();
        return text;
    }

    public void Greet() => Note("Greet");

    public void Greet(int times) => Note($"Greet{times}");

    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnUpdate() => Note("Update");

    protected override void OnLateUpdate() => Note("Late");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    protected override void OnParentChanged() => Note("Parent");

    protected override void OnRectChanged() => Note("Rect");

    protected override void OnPause() => Note("Pause");

    protected override void OnResume() => Note("Resume");

    private void Note(string hook)
    {
        Journal.Value.Add($"{Node.Name[0]}.{hook}");
        Heard?.Invoke(hook);
        if (hook == FailIn)
        {
            throw new InvalidOperationException(hook + " failed");
        }
    }
}
