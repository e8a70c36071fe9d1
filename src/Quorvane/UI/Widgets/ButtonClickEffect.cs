namespace Quorvane.UI;

/// <summary>Makes its node give while it is pressed.</summary>
public sealed class ButtonClickEffect : Component
{
    public float Scale = 0.9f;

    // Set only while pressed, so a second finger cannot shrink the node again, nor a stray release restore anything.
    private Vector2? mPreScale;

    protected override void OnStart()
    {
        var hub = DynamicEventGameObject.Get(this);
        hub.MouseDown += _ => Press();
        hub.MouseUp += _ => Release();
    }

    // A node that is hidden while pressed never hears the release.
    protected override void OnDisable() => Release();

    private void Press()
    {
        if (IsRunning && mPreScale is null)
        {
            mPreScale = Node.Scale;
            Node.Scale *= Scale;
        }
    }

    private void Release()
    {
        if (mPreScale is { } scale)
        {
            Node.Scale = scale;
            mPreScale = null;
        }
    }
}
