namespace Quorvane.Modes;

/// <summary>The treater of the shouting run's scenes, whose actors need not be findable: a key is given a tap to find it.</summary>
public sealed class SceneScreamingGreatWallTreater : VoiceKeyTreater
{
    /// <summary>The scene that was treated last.</summary>
    public Scene? SceneRoot { get; private set; }

    public override void TreatActor(Scene scene)
    {
        SceneRoot = scene;
        base.TreatActor(scene);
    }

    protected override void MakeKey(Actor actor, Scene scene)
    {
        actor.Node.GetOrAdd<FoundClick>();
        actor.Initial(scene);
    }
}
