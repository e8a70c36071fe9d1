namespace Quorvane.SceneWindows;

/// <summary>A small end of a scene: a bonus for an ad, or back to the selector. Parameters: the action that offers the ad.</summary>
public sealed class MiniAwardWindow : WindowBase
{
    public DynamicEventGameObject AdButton = null!;
    public DynamicEventGameObject ExitButton = null!;

    public override void OnCreated(object?[] param)
    {
        var adFunc = param.Optional<Action>(0);
        AdButton.Click += _ => Close(adFunc);
        ExitButton.Click += _ => OnBackClick();
    }

    public override void OnBackClick() => Close(() => LoadingManager.GetSingleton().SwitchToSceneSelector());

    private void Close(Action? then)
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            then?.Invoke();
        }
    }
}
