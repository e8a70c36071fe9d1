namespace Quorvane.Core;

/// <summary>A cool-down that keeps its last hit to itself.</summary>
public sealed class CoolDownPrivateData(float seconds, double lastHit) : CoolDown(seconds)
{
    protected override double PreTime { get; set; } = lastHit;
}
