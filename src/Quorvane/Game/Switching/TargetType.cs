namespace Quorvane.Game;

public enum TargetType
{
    /// <summary>A main screen, to which <see cref="LoadingManager.SwitchToSceneSelector"/> may return.</summary>
    MainUI,
    None,
}
