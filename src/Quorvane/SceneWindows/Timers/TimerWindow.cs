using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The clock of a run that chains its scenes: it counts what is left of the run down, or what the run has taken up, in
/// seconds and hundredths. It is opened with no parameters, and its owner sets it up with one of the two <c>Initial</c> forms.
/// </summary>
public sealed class TimerWindow : ClockWindow
{
    public enum TimerType
    {
        /// <summary>Counts down to nought, and then the time is up.</summary>
        Decrease,

        /// <summary>Counts up with hundredths, and never ends by itself.</summary>
        Accumulate,
    }

    public CanvasGroup RootNode = null!;
    public TimerWindow_AddTimeButton AddTimeButton = null!;
    public DynamicEventGameObject HintButton = null!;

    /// <summary>The whole seconds of a count up.</summary>
    public Text AccumText1 = null!;

    /// <summary>The hundredths of a count up, always two digits.</summary>
    public Text AccumText2 = null!;

    /// <summary>The picture of the prop that the hint button spends.</summary>
    public Image GamePropImage = null!;

    private Action? mHintFunc;
    private Action? mAddTimeFunc;
    private TimerType mType;

    /// <summary>Hint presses that reached the owner.</summary>
    public int UsedHintCount { get; set; }

    /// <summary>Add-time presses that reached the owner.</summary>
    public int UsedUrgentCount { get; set; }

    protected override Node UrgentButton => AddTimeButton.Node;

    public override void OnCreated(object?[] param)
    {
        StartHidden(RootNode, transparent: true);
        StartCount();
        SetTimeText(TotalTime);
        HintButton.Click += _ => OnHintButton();
        DynamicEventGameObject.Get(AddTimeButton).Click += _ => OnAddTimeButton();
    }

    public void Initial(TimerType type, float beginTime, bool realDeltaTime, SceneLogicBase.GamePropType prop, Action? hintFunc,
        Action? finishedFunc)
    {
        (mType, TotalTime, Shown, RealDeltaTime) = (type, beginTime, beginTime, realDeltaTime);
        (mHintFunc, FinishedFunc) = (hintFunc, finishedFunc);
        GamePropImage.Sprite = GameProcedureHelper.Get()?.GlobalUIResHelper?.PropSprite.Get(prop);
        EnableUrgent = type == TimerType.Decrease;
        TimeText.Node.Active = type == TimerType.Decrease;
        AccumText1.Node.Active = AccumText2.Node.Active = type == TimerType.Accumulate;
        ShowValue(beginTime);
    }

    /// <param name="addTime">The seconds that the add-time button promises.</param>
    /// <param name="addtimeFunc">Called at each press of the add-time button.</param>
    public void Initial(TimerType type, float beginTime, bool realDeltaTime, int addTime, SceneLogicBase.GamePropType prop,
        Action? hintFunc, Action? finishedFunc, Action? addtimeFunc)
    {
        Initial(type, beginTime, realDeltaTime, prop, hintFunc, finishedFunc);
        mAddTimeFunc = addtimeFunc;
        AddTimeButton.Initial(addTime.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowHintButton(bool show) => HintButton.Node.Active = show;

    /// <summary>The seconds shown, with their fractions: a run that counts up keeps its time to the hundredth.</summary>
    public float GetShowTime() => Math.Max(Shown, 0);

    protected override bool CountFrame()
    {
        if (mType == TimerType.Decrease)
        {
            return base.CountFrame();
        }

        Shown = TotalTime + Elapsed;
        SetAccumText(Shown);
        return false;
    }

    private void ShowValue(float value)
    {
        if (mType == TimerType.Accumulate)
        {
            SetAccumText(value);
        }
        else
        {
            SetTimeText(value);
        }
    }

    /// <summary>A count up is never urgent.</summary>
    private void SetAccumText(float value)
    {
        var shown = Math.Max(value, 0);
        var whole = (int)shown;
        AccumText1.Value = whole.ToString(CultureInfo.InvariantCulture);
        AccumText2.Value = ((int)((shown - whole) * 100)).ToString("00", CultureInfo.InvariantCulture);
    }

    private void OnHintButton()
    {
        if (mHintFunc is not null)
        {
            UsedHintCount++;
            mHintFunc();
        }
    }

    private void OnAddTimeButton()
    {
        if (mAddTimeFunc is not null)
        {
            UsedUrgentCount++;
            mAddTimeFunc();
        }
    }
}
