namespace Quorvane.Scenes;

/// <summary>The HUD of a scene, as the scene and its logic see it. It answers through the scene's bus.</summary>
public interface ISceneUI
{
    Node? HintButton { get; }

    Node? SetupButton { get; }

    /// <summary>The item icons by the names of their keys; null for a panel that shows none.</summary>
    Dictionary<string, Node>? GetItemMap();

    /// <summary>Fades the whole panel in or out.</summary>
    void Show(bool show, float duration);

    /// <summary>Hands over the keys, once, right after the panel is created.</summary>
    void AddSceneSprite(List<Actor> actors);

    /// <summary>Fades out the panel's own bubble.</summary>
    void IconBubbleEndNow();

    void CancelAllSelected();

    /// <summary>Fades out every bubble in the picture.</summary>
    void SceneBubbleEndNow();

    /// <summary>Moves the bubbles in the picture to their anchors.</summary>
    void UpdateActiveBubbleList();

    /// <param name="state">The number of an icon's state: 1 is found.</param>
    /// <param name="cancelTime">How long the icon stays selected.</param>
    void SetItemState(Actor actor, int state, float cancelTime);

    void ShowIconDialog(string text, float duration, Color color);

    /// <summary>Whether the actors' lines appear as bubbles in the picture. Where they do not, no talker invites a tap.</summary>
    bool ShowsSceneBubbles { get; }

    /// <returns>Null for a panel that shows no bubbles in the picture.</returns>
    BubbleDialog? ShowSceneDialog(string text, Color color, float showTime, Node anchor, Action<Node, FadeState>? finishFunc);

    void Destroy();
}
