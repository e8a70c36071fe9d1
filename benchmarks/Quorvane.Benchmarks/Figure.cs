namespace Quorvane.Benchmarks;

/// <summary>One measured number, printed as "name value unit".</summary>
/// <param name="Limit">The most that it may be, if it is promised at all.</param>
internal sealed record Figure(string Name, double Value, string Unit, double? Limit = null)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
