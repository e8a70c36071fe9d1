namespace Quorvane.Home;

/// <summary>One comment line: it waits at the right edge, then flies left and is gone once wholly off the screen.</summary>
public sealed class BarrageItem : Component
{
    public LanguageTextBox Text = null!;

    /// <summary>What flies: the bubble round the text, or else the text itself.</summary>
    public Node? Rect;

    public void Begin(float pos, float delay, float speed, int textId)
    {
        Text.TextId = textId;
        StartRoutine(Fly(pos, delay, speed));
    }

    private Steps Fly(float pos, float delay, float speed)
    {
        var rect = Rect ?? Text.Node;
        rect.Position = new Vector2(UIUtility.UIReferenceWidth, pos);
        yield return Wait.Seconds(delay);
        while (rect.Position.X > -rect.Size.X)
        {
            rect.Position -= new Vector2(Time.Delta * speed, 0);
            yield return null;
        }

        Node.Destroy();
    }
}
