namespace Quorvane.SceneWindows;

/// <summary>
/// The pause menu of timed scenes and of runs. Parameters: an action that hears, once, whether the player leaves; and, for a
/// clock that runs on under the menu, the text id that says so in place of the template's.
/// </summary>
public sealed class SetupMenuWindowMini : WindowBase
{
    public DynamicEventGameObject ExitButton = null!;
    public DynamicEventGameObject BackButton = null!;

    /// <summary>The line under the picture.</summary>
    public LanguageTextBox? TipText;

    private Action<bool>? mAnswer;

    public override void OnCreated(object?[] param)
    {
        mAnswer = param.Optional<Action<bool>>(0);
        if (param.Optional<int>(1) is > 0 and var tip && TipText is not null)
        {
            TipText.TextId = tip;
        }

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
