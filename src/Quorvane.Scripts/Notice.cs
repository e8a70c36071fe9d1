using Quorvane.UI;

namespace ClientScript;

/// <summary>
/// A message that goes away by itself, as a window or as a part of one. Its label is the first node of the
/// <see cref="ParamsBind"/> named "Notice", and its time runs only while no other window covers it.
/// </summary>
public sealed class Notice
{
    private readonly Node mNode;
    private readonly Text mLabel;
    private float mSecondsLeft;
    private bool mCovered;

    /// <summary>Keeps the label's own text, for as long as the template's first number says.</summary>
    public Notice(Node node)
    {
        var values = ScriptManager.GetParams(node, nameof(Notice)) ?? throw new ArgumentException($"{node} has no label.");
        mNode = node;
        mLabel = ScriptManager.GetComponent<Text>(values, 0)!;
        mSecondsLeft = values.FloatParams.FirstOrDefault();
    }

    public Notice(Node node, int seconds, string message)
        : this(node)
    {
        mSecondsLeft = seconds;
        Message = message;
    }

    public event Action? Closed;

    public string Message
    {
        get => mLabel.Value;
        set
        {
            if (value is "")
            {
                Log.Warning("A notice has nothing to say.");
            }

            mLabel.Value = value;
        }
    }

    public void Update()
    {
        if (!mCovered && (mSecondsLeft -= Time.RealDelta) <= 0)
        {
            mNode.Destroy();
        }
    }

    public void OnAppearance() => mCovered = false;

    public void OnDisappearance() => mCovered = true;

    public void OnClosed() => Closed?.Invoke();

    public void OnDestroy() => OnClosed();
}
