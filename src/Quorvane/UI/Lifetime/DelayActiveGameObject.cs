namespace Quorvane.UI;

/// <summary>Shows and hides groups of nodes on a schedule. Groups with the same time switch a frame apart, as listed.</summary>
public sealed class DelayActiveGameObject : Component
{
    public bool RealTime;
    public List<TargetObjectState> Targets = [];

    protected override void OnStart() => StartRoutine(RunSchedule());

    private Steps RunSchedule()
    {
        var elapsed = 0f;
        foreach (var target in Targets.OrderBy(target => target.Time))
        {
            var seconds = target.Time - elapsed;
            yield return RealTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            elapsed = target.Time;
            foreach (var node in target.GameObjects.Where(node => node.IsAlive()))
            {
                node.Active = target.Active;
            }
        }
    }

    [TemplateRecord]
    public sealed class TargetObjectState
    {
        /// <summary>Seconds from the start.</summary>
        public float Time;

        public bool Active;
        public List<Node> GameObjects = [];
    }
}
