namespace Quorvane.Scenes;

/// <summary>Marks the components that make up an actor.</summary>
public interface ISceneSprite;
