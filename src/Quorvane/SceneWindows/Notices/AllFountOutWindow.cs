namespace Quorvane.SceneWindows;

/// <summary>The banner for a scene's last key. Parameters: an optional action for when it goes.</summary>
public sealed class AllFountOutWindow : WindowBase
{
    public const string TemplateName = "AllFoundOutWindow";

    /// <summary>Real seconds.</summary>
    public float DelayDestroyTime = 2;

    public override void OnCreated(object?[] param) => StartRoutine(Linger(param.Optional<Action>(0)));

    /// <summary>The result follows by itself.</summary>
    public override void OnBackClick()
    {
    }

    private Steps Linger(Action? finished)
    {
        yield return Wait.RealSeconds(DelayDestroyTime);
        Node.Destroy();
        finished?.Invoke();
    }
}
