namespace Quorvane.Host;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a tap turn the current toggle off. Otherwise the first toggle goes on if none is on at the start.</summary>
    public bool AllowNone;

    private readonly List<Toggle> mToggles = [];

    /// <summary>The toggle that is on.</summary>
    public Toggle? Current => mToggles.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle) => mToggles.Add(toggle);

    internal void Leave(Toggle toggle) => mToggles.Remove(toggle);

    internal void TurnOthersOff(Toggle chosen) => mToggles.Find(toggle => toggle.IsOn && toggle != chosen)?.IsOn = false;

    protected override void OnStart()
    {
        if (!AllowNone && Current is null && mToggles is [var first, ..])
        {
            first.IsOn = true;
        }
    }
}
