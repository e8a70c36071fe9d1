namespace Quorvane.SceneWindows;

/// <summary>The HUD of spot the difference: a bar of the differences found, the hint button and the menu button, and no items.</summary>
public sealed class SceneDifferenceWindow : ProgressHudWindow;
