namespace Quorvane.Scenes;

/// <summary>Marks an interlude that explains how to play. It does nothing itself.</summary>
public sealed class InterludeGuide : Component;
