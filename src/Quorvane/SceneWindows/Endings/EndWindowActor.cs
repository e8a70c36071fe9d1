namespace Quorvane.SceneWindows;

/// <summary>A character of an end picture. Each tap says its next line, in its colour, and after the last the first again.</summary>
public sealed class EndWindowActor : Component
{
    public Color Color = Color.White;

    /// <summary>The lines, as text ids.</summary>
    public int[] DialogId = [];

    private int mIndex;

    /// <summary>Raised on each tap, with the line's text id and the character's colour.</summary>
    public event Action<int, Color>? Click;

    protected override void OnCreate() => DynamicEventGameObject.Get(Node).Click += _ => OnClick();

    private void OnClick()
    {
        if (Click is not null && DialogId.Length > 0)
        {
            Click(DialogId[mIndex], Color);
            mIndex = (mIndex + 1) % DialogId.Length;
        }
    }
}
