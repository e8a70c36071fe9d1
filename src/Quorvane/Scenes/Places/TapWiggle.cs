namespace Quorvane.Scenes;

/// <summary>
/// Beside a <see cref="Scene"/>: whatever the player taps gives a little, but for keys, which have an effect of their own.
/// One of these serves the whole place, so a thing need be no more than an image that stops the pointer.
/// </summary>
public sealed class TapWiggle : Component
{
    /// <summary>How much wider and flatter the thing is, over the seconds.</summary>
    public Curve Squash = Curve.Parse("0 0, 0.07 0.1, 0.19 -0.07, 0.31 0.03, 0.42 0");

    // A wardrobe that gave as much as a teacup would look like jelly.
    private const float FullSquashSize = 160;

    private readonly HashSet<Node> mWiggling = [];

    protected override void OnCreate()
    {
        DynamicEventGameObject.Get(Node).Click += pointer => Wiggle(pointer.Hit?.Get<Image>()?.Node);
        Node.Require<Scene>().EventHandler.RegisterJsonEvent(
            GlobalEventName.ActorEventName_ActorClick,
            data => Wiggle(data is Actor { IsKey: false } actor ? actor.Node : null));
    }

    private void Wiggle(Node? thing)
    {
        if (thing is not null && mWiggling.Add(thing))
        {
            StartRoutine(Play(thing));
        }
    }

    private Steps Play(Node thing)
    {
        var strength = Math.Min(1, FullSquashSize / Math.Max(thing.Size.X, thing.Size.Y));
        for (var time = 0f; time < Squash.EndTime; time += Time.RealDelta)
        {
            var squash = Squash.Evaluate(time) * strength;
            thing.Pose = thing.Pose with { Scale = new Vector2(1 + squash, 1 - squash) };
            yield return null;
        }

        thing.Pose = thing.Pose with { Scale = Vector2.One };
        mWiggling.Remove(thing);
    }
}
