namespace Quorvane.SceneWindows;

/// <summary>
/// The HUD of a text-clue scene: three clues in words, each of which slides out and back in when it changes, a bar of the
/// progress, the hint button and the menu button.
/// </summary>
public sealed class SceneTextWindow : ProgressHudWindow
{
    /// <summary>The clue of each row.</summary>
    public LanguageTextBox[] TagNameText = [];

    /// <summary>The slide of each row: forward takes the clue away, and reverse brings it back.</summary>
    public TweenRelativePosition[] TagNameTweenRPos = [];

    /// <summary>Nothing waits to be shown.</summary>
    private const int NoText = -1;

    private int[] mQueuedTextIds = [];

    /// <param name="param">The scene.</param>
    public override void OnCreated(object?[] param)
    {
        base.OnCreated(param);
        mQueuedTextIds = [.. Enumerable.Repeat(NoText, TagNameText.Length)];
        for (var slot = 0; slot < TagNameText.Length; slot++)
        {
            // A row waits away until its first riddle.
            TagNameTweenRPos[slot].Sample(1, isFinished: true);

            // On the scene, because a full-screen window that opens meanwhile would end a routine of the panel.
            SceneRoot.StartRoutine(ShowSlot(slot));
        }
    }

    /// <summary>Queues a clue for a row. One that is queued already and not yet shown gives way to it; 0 takes the row away.</summary>
    public void SetText(int slot, int textId) => mQueuedTextIds[slot] = textId;

    private Steps ShowSlot(int slot)
    {
        var (text, slide) = (TagNameText[slot], TagNameTweenRPos[slot]);
        while (this.IsAlive())
        {
            if (mQueuedTextIds[slot] == NoText)
            {
                yield return null;
                continue;
            }

            var textId = mQueuedTextIds[slot];
            mQueuedTextIds[slot] = NoText;
            if (textId == text.TextId)
            {
                continue;
            }

            if (text.TextId != 0)
            {
                slide.ResetAll();
                slide.PlayForward();
                yield return Wait.Seconds(slide.duration);
            }

            if (!this.IsAlive())
            {
                yield break;
            }

            // A row whose riddles are all solved stays away.
            text.TextId = textId;
            if (textId != 0)
            {
                slide.Replay(forward: false);
                yield return Wait.Seconds(slide.duration);
            }
        }
    }
}
