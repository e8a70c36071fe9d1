namespace Quorvane.Host;

/// <summary>Something named that comes out of a <see cref="Bundle"/>.</summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
