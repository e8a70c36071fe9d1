namespace Quorvane.UI;

/// <summary>Scales a particle effect at the start: its node, and on top of that the size that its particles are born with.</summary>
public sealed class ScaleParticles : Component
{
    public float ScaleSize = 1;

    private List<(Particles Emitter, Interval Size)> mInitialSizes = [];

    protected override void OnCreate() =>
        mInitialSizes = Node.GetAllInChildren<Particles>().ConvertAll(emitter => (emitter, emitter.Size));

    protected override void OnStart()
    {
        Node.Scale = new Vector2(ScaleSize);

        // Sizes grow by the diagonal of a cube of that side.
        var factor = new Vector3(ScaleSize).Length();
        foreach (var (emitter, size) in mInitialSizes)
        {
            emitter.Size = new Interval(size.Min * factor, size.Max * factor);
        }
    }
}
