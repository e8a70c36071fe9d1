namespace Quorvane.Scenes;

/// <summary>Makes the effects that all scenes share, from the global scene bundle.</summary>
public static class EffectManager
{
    private const string Group = SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName;

    private static readonly PerRun<string?> sEffectName = new();
    private static readonly PerRun<string?> sActorName = new();

    /// <summary>The effect that was last shown.</summary>
    public static string? EffectName { get => sEffectName.Value; set => sEffectName.Value = value; }

    /// <summary>Carried for scripts; the game does not read it.</summary>
    public static string? ActorName { get => sActorName.Value; set => sActorName.Value = value; }

    /// <inheritdoc cref="Show(string, Vector2, float, Node)"/>
    public static Node Show(string effectName, Vector2 worldPosition, Node parent) => Show(effectName, worldPosition, 1, parent);

    /// <summary>Shows an effect, which stays until the caller destroys it.</summary>
    /// <exception cref="InvalidOperationException">The bundle has no such template.</exception>
    public static Node Show(string effectName, Vector2 worldPosition, float targetScale, Node parent)
    {
        EffectName = effectName;
        return Create(effectName, worldPosition, targetScale, parent);
    }

    internal static Node Create(string template, Vector2 worldPosition, float scale, Node parent)
    {
        var effect = UIUtility.CreateGameObjectByRawGroup(template, Group, parent);
        (effect.Rotation, effect.Scale, effect.WorldPosition) = (0, new Vector2(scale), worldPosition);
        return effect;
    }
}
