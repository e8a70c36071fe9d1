using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The countdown of an endless run, in real time, with a button for each prop that the run gives and the count of each.
/// It is opened with no parameters, and its owner sets it up with <see cref="Initial"/>.
/// </summary>
public sealed class EndlessTimerWindow : ClockWindow
{
    public CanvasGroup RootNode = null!;
    public TimerWindow_AddTimeButton AddTimeButton = null!;

    /// <summary>One button a prop; the pressed one's place in this list goes to the owner.</summary>
    public DynamicEventGameObject[] HintButtons = [];

    /// <summary>The count of each prop, in the order of <see cref="HintButtons"/>.</summary>
    public Text[] HintCountTexts = [];

    private int mAddTime;
    private Action<int>? mHintFunc;
    private Action? mUrgentAdFunc;

    /// <summary>Prop presses that reached the owner.</summary>
    public int UsedHintCount { get; set; }

    /// <summary>Add-time presses that reached the owner.</summary>
    public int UsedUrgentCount { get; set; }

    /// <summary>The seconds that the add-time button promises.</summary>
    public int AddTime => mAddTime;

    protected override Node UrgentButton => AddTimeButton.Node;

    public override void OnCreated(object?[] param)
    {
        StartHidden(RootNode, transparent: true);
        StartCount();
        EnableUrgent = true;
        AddTimeButton.Node.Active = false;

        // Wired once here, not in Initial: a panel set up again must not tell its owner twice of one press.
        foreach (var hub in HintButtons)
        {
            hub.Click += _ => OnHintButton(hub);
        }

        DynamicEventGameObject.Get(AddTimeButton).Click += _ => OnAddTimeButton();
    }

    /// <param name="prop">The prop of each button, whose picture it shows.</param>
    /// <param name="propCount">The count of each prop.</param>
    /// <exception cref="ArgumentException">The props or their counts are fewer than the buttons.</exception>
    public void Initial(float beginTime, int addTime, SceneLogicBase.GamePropType[] prop, int[] propCount, Action<int>? hintFunc,
        Action? urgentAdFunc, Action? finishedFunc)
    {
        if (prop.Length < HintButtons.Length || propCount.Length < HintButtons.Length)
        {
            throw new ArgumentException($"Each of the {HintButtons.Length} prop buttons needs a prop and a count.");
        }

        (TotalTime, Shown, RealDeltaTime, mAddTime) = (beginTime, beginTime, true, addTime);
        (mHintFunc, mUrgentAdFunc, FinishedFunc) = (hintFunc, urgentAdFunc, finishedFunc);
        var sprites = GameProcedureHelper.Get()?.GlobalUIResHelper?.PropSprite;
        for (var i = 0; i < HintButtons.Length; i++)
        {
            var hub = HintButtons[i];
            hub.UserData = i;
            if (hub.Node.GetInChildren<Image>(includeInactive: true) is { } image)
            {
                image.Sprite = sprites?.Get(prop[i]);
            }

            SetPropCount(i, propCount[i]);
        }

        AddTimeButton.Initial(addTime.ToString(CultureInfo.InvariantCulture));
        SetTimeText(beginTime);
    }

    public void SetPropCount(int id, int count) => HintCountTexts[id].Value = count.ToString(CultureInfo.InvariantCulture);

    private void OnHintButton(DynamicEventGameObject hub)
    {
        if (mHintFunc is not null && hub.UserData is int index)
        {
            UsedHintCount++;
            mHintFunc(index);
        }
    }

    private void OnAddTimeButton()
    {
        if (mUrgentAdFunc is not null)
        {
            UsedUrgentCount++;
            mUrgentAdFunc();
        }
    }
}
