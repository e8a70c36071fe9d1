namespace Quorvane.Host;

/// <summary>A switch, a check box or, in a <see cref="ToggleGroup"/>, a tab.</summary>
public sealed class Toggle : ClickControl
{
    /// <summary>Unless one is given, the group on the node's parent, if there is one.</summary>
    public ToggleGroup? Group;

    /// <summary>Active only while the toggle is on: its tick, or its tab's bright face and page.</summary>
    public Node[] OnNodes = [];

    /// <summary>Active only while the toggle is off.</summary>
    public Node[] OffNodes = [];

    private bool mIsOn;
    private bool mIsReady;

    /// <summary>Raised for every change, by the player or by code. In a group, the toggle that goes off is heard first.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>For the skin's animations: the toggle went on, or has been enabled while on.</summary>
    public event Action? TurnedOn;

    /// <summary>As <see cref="TurnedOn"/>, for off.</summary>
    public event Action? TurnedOff;

    [TemplateField]
    public bool IsOn
    {
        get => mIsOn;
        set
        {
            var changed = mIsOn != value;
            mIsOn = value;
            if (changed && mIsReady)
            {
                Announce(value);
            }
        }
    }

    protected override void OnCreate()
    {
        Group ??= Node.Parent?.Get<ToggleGroup>();
        mIsOn &= Group?.Current is null;
        Group?.Join(this);
        mIsReady = true;
        ShowNodes();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Animate();
    }

    protected override void OnDestroy() => Group?.Leave(this);

    protected override void OnClick()
    {
        if (!IsOn || Group is not { AllowNone: false })
        {
            IsOn = !IsOn;
        }
    }

    private void Announce(bool isOn)
    {
        if (isOn)
        {
            Group?.TurnOthersOff(this);
        }

        ShowNodes();
        Animate();
        ValueChanged?.Invoke(isOn);
    }

    private void Animate() => Log.Guard(IsOn ? TurnedOn : TurnedOff, this);

    private void ShowNodes()
    {
        Array.ForEach(OnNodes, node => node.Active = IsOn);
        Array.ForEach(OffNodes, node => node.Active = !IsOn);
    }
}
