namespace Quorvane.SceneWindows;

/// <summary>The short notice that a ticket stands in for an ad. Parameters: the action that goes on afterwards.</summary>
public sealed class UseAdTicketWindow : WindowBase
{
    public const string Group = SceneUIManager.WindowGroup;

    public Text TicketText = null!;
    public Sound TicketClip = null!;

    private Action? mFinished;

    public override void OnCreated(object?[] param)
    {
        mFinished = param.Optional<Action>(0);
        SoundHelper.Play(TicketClip);
    }

    /// <summary>The ticket is spent already, so there is nothing to back out of.</summary>
    public override void OnBackClick()
    {
    }

    /// <summary>The template's animation calls this at its end.</summary>
    public void DestroyMyself()
    {
        mFinished?.Invoke();
        Node.Destroy();
    }
}
