namespace Quorvane.SceneWindows;

/// <summary>The pause menu of timed scenes and of runs. Parameters: an action that hears, once, whether the player leaves.</summary>
public sealed class SetupMenuWindowMini : WindowBase
{
    public DynamicEventGameObject ExitButton = null!;
    public DynamicEventGameObject BackButton = null!;

    private Action<bool>? mAnswer;

    public override void OnCreated(object?[] param)
    {
        mAnswer = param.Optional<Action<bool>>(0);
        ExitButton.Click += _ => Answer(leaves: true);
        BackButton.Click += _ => Answer(leaves: false);
    }

    public override void OnBackClick() => Answer(leaves: false);

    private void Answer(bool leaves)
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mAnswer?.Invoke(leaves);
        }
    }
}
