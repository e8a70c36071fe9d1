namespace Quorvane.Scenes;

/// <summary>The place at which an actor's speech bubbles appear.</summary>
public sealed class ActorBubble : Component
{
    /// <summary>The actor finishes a line before it says the next.</summary>
    public bool Sole = true;

    private IScene? mShowDialogHandler;
    private BubbleDialog? mBubbleDialog;

    /// <summary>Raised with the bubble's node at each phase of its fades.</summary>
    public event Action<Node, FadeState>? BubbleFinished;

    public void Initial(IScene handler) => mShowDialogHandler = handler;

    public bool CanShowNewText() => !Sole || !mBubbleDialog.IsAlive();

    /// <summary>Shows a bubble, and hurries the last one off. A duration of 0 is the usual one.</summary>
    public void ShowTextOfActor(string text, Color color, float duration)
    {
        mBubbleDialog?.UrgentEndNow();
        mBubbleDialog = mShowDialogHandler?.ShowSceneDialog(text, color, Node, duration, OnBubbleState);
        SetFront();
    }

    public void SetFront() => mBubbleDialog?.SetFront();

    private void OnBubbleState(Node bubble, FadeState state)
    {
        // Bubbles are pooled: one that has faded may be another actor's next.
        if (state == FadeState.FadeOutEnd && bubble == mBubbleDialog?.Node)
        {
            mBubbleDialog = null;
        }

        BubbleFinished?.Invoke(bubble, state);
    }
}
