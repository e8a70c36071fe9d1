namespace Quorvane.Scenes;

/// <summary>A scene as its actors see it: a play scene, or the player's home.</summary>
public interface IScene
{
    /// <summary>The scene's row of the catalogue; null in the home, which has none.</summary>
    SceneInfo? SceneInfo { get; }

    /// <summary>The player's record of the scene; null in the home, which keeps none.</summary>
    SceneData? SceneData { get; }

    /// <summary>The scene's bus. <see cref="GlobalEventName"/> names its events.</summary>
    EventHandler EventHandler { get; }

    /// <returns>The actor's place among the scene's actors.</returns>
    int RegisterActor(Actor actor);

    /// <summary>Shows a text in the HUD's own bubble. A duration of 0 is the usual one.</summary>
    void ShowIconDialog(string text, float duration, Color color);

    /// <summary>Shows a bubble that follows the anchor. A duration of 0 is the usual one.</summary>
    /// <returns>Null when the HUD has no such bubbles.</returns>
    BubbleDialog? ShowSceneDialog(string text, Color color, Node anchor, float duration, Action<Node, FadeState>? finishFunc);
}
