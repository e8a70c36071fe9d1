namespace Quorvane.Host;

/// <summary>Fades a subtree, or takes it out of play, as a whole.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything in the subtree. An invisible group still takes the pointer.</summary>
    public float Alpha = 1;

    /// <summary>False greys out the controls in the subtree; they still stop the pointer.</summary>
    [TemplateField]
    public bool Interactable
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            if (changed && IsRunning)
            {
                RefreshControls();
            }
        }
    } = true;

    /// <summary>False lets the pointer through the whole subtree.</summary>
    public bool BlocksPointer = true;

    protected override void OnEnable() => RefreshControlsIfLocked();

    protected override void OnDisable() => RefreshControlsIfLocked();

    private void RefreshControlsIfLocked()
    {
        if (!Interactable)
        {
            RefreshControls();
        }
    }

    private void RefreshControls() => Node.GetAllInChildren<Control>().ForEach(control => control.RefreshInteractable());
}
