namespace Quorvane.Tests.Modes;

/// <summary>Takes the place of the round banner: it notes the round, and hands over at once.</summary>
public sealed class RoundBannerStandIn : WindowBase
{
    public static readonly PerRun<List<int>> Rounds = new(() => []);

    public override void OnCreated(object?[] param)
    {
        Rounds.Value.Add(param.At<int>(0));
        param.At<Action>(1)();
        Node.Destroy();
    }
}
