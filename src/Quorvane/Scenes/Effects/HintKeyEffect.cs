namespace Quorvane.Scenes;

/// <summary>The marker that points at a hinted key until its owner destroys it.</summary>
public sealed class HintKeyEffect : Component
{
    private Node? mTarget;
    private Action? mFinished;

    /// <summary>Free for the owner.</summary>
    public string? UserData { get; set; }

    /// <param name="finished">Runs when the marker is destroyed.</param>
    public static HintKeyEffect Show(Node target, Node parent, Node? origin, Action? finished)
    {
        const string Group = SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName;
        var effect = UIUtility.CreateGameObjectByRawGroup(nameof(HintKeyEffect), Group, parent).Require<HintKeyEffect>();
        (effect.mTarget, effect.mFinished, effect.Node.WorldPosition) = (target, finished, target.WorldPosition);
        return effect;
    }

    protected override void OnUpdate()
    {
        if (mTarget.IsAlive())
        {
            Node.WorldPosition = mTarget.WorldPosition;
        }
    }

    protected override void OnDestroy() => mFinished?.Invoke();
}
