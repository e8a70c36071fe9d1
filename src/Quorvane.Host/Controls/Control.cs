namespace Quorvane.Host;

/// <summary>
/// Something that the player operates: it can be pressed, selected and locked. A skin follows it through its events,
/// as in <c>Pressed="@.:Animator.Trigger(Press)"</c>. A subclass that overrides a hook calls the base.
/// </summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>Faded to <see cref="LockedAlpha"/> while the control is locked.</summary>
    public CanvasGroup? Fade;

    public float LockedAlpha = 0.5f;

    /// <summary>Active only while the control is locked: a grey face, say.</summary>
    public Node? LockedNode;

    private int mPressedBy;
    private bool? mShownInteractable;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/> once, however the press ends.</summary>
    public event Action? Released;

    /// <summary>The control took on its locked look.</summary>
    public event Action? Locked;

    public event Action? Unlocked;

    /// <summary>The control's own switch. A locked control still stops the pointer.</summary>
    [TemplateField]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshInteractable();
        }
    } = true;

    /// <summary>Whether neither <see cref="Interactable"/> nor a <see cref="CanvasGroup"/> above locks the control.</summary>
    public bool IsInteractable => Interactable && !IsLockedByGroup(Node);

    public bool IsPressed { get; private set; }

    public bool IsSelected => Input.Selected == Node;

    /// <summary>Gives the control the keyboard, unless it is locked.</summary>
    public void Select()
    {
        if (IsRunning && IsInteractable)
        {
            Input.Selected = Node;
        }
    }

    public void Deselect()
    {
        if (IsSelected)
        {
            Input.Selected = null;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable && !IsPressed)
        {
            (IsPressed, mPressedBy) = (true, pointer.Id);
            Pressed?.Invoke();
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsPressedBy(pointer))
        {
            EndPress();
        }
    }

    public virtual void OnSelect(UIEvent data)
    {
    }

    /// <summary>Also called when the selected control is locked, disabled or destroyed.</summary>
    public virtual void OnDeselect(UIEvent data)
    {
    }

    internal void RefreshInteractable()
    {
        if (!IsRunning || mShownInteractable == IsInteractable)
        {
            return;
        }

        var (interactable, isFirstLook) = (IsInteractable, mShownInteractable is null);
        mShownInteractable = interactable;
        Fade?.Alpha = interactable ? 1 : LockedAlpha;
        LockedNode?.Active = !interactable;
        if (!interactable)
        {
            EndPress();
            Deselect();
            Log.Guard(Locked, this);
        }
        else if (!isFirstLook)
        {
            Log.Guard(Unlocked, this);
        }
    }

    /// <summary>Whether this pointer holds the control. While one does, other fingers are ignored.</summary>
    protected bool IsPressedBy(PointerEvent pointer) => IsPressed && pointer.Id == mPressedBy;

    protected void EndPress()
    {
        if (IsPressed)
        {
            IsPressed = false;
            Log.Guard(Released, this);
        }
    }

    protected override void OnEnable() => RefreshInteractable();

    protected override void OnParentChanged() => RefreshInteractable();

    protected override void OnDisable()
    {
        EndPress();
        if (IsSelected)
        {
            // Events no longer reach this component, so it tells itself.
            Deselect();
            OnDeselect(new UIEvent());
        }
    }

    private static bool IsLockedByGroup(Node? node) =>
        node is not null
        && (node.Get<CanvasGroup>() is { Interactable: false, Enabled: true, IsDoomed: false } || IsLockedByGroup(node.Parent));
}
