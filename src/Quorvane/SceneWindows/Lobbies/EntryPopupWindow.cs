using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// What every lobby of a mode does between a card and its scene: it fades in, keeps its buttons still for a moment so that the
/// tap that opened it does not start it too, starts only from a level, takes the stamina, and closes by fading out before it
/// runs the opener's "back" action. Parameters: the scene's id, and that action.
/// </summary>
public abstract class EntryPopupWindow : WindowBase
{
    public TweenAlpha BackgroundTA = null!;
    public DynamicEventGameObject OpenButton = null!;

    /// <summary>The backdrop; a tap on it closes the lobby.</summary>
    public DynamicEventGameObject Background = null!;

    /// <summary>Its text id comes from the template, its parameters from the lobby.</summary>
    public LanguageTextBox DescriptionText = null!;

    /// <summary>Real seconds until the buttons respond.</summary>
    public float DisableInputTime = 0.5f;

    public Text StaminaText = null!;
    public LanguageTextBox ButtonStartText = null!;

    /// <summary>Names the level that starting needs, as its one parameter.</summary>
    public LanguageTextBox ButtonRequireText = null!;

    /// <summary>The player's level that starting needs; a negative one needs none.</summary>
    public int RequireLevel;

    /// <summary>Shown over the start button, with <see cref="ButtonRequireText"/>, while the level is too low.</summary>
    public Node? RequireCover;

    private Action? mBackFunc;
    private float mCharged;

    /// <summary>The window is closing.</summary>
    public bool HasBackground_Click { get; private set; }

    /// <summary>A start has been accepted, and is on its way to the scene.</summary>
    public bool IsEntering { get; private set; }

    protected int mSceneId { get; private set; }

    protected SceneInfo mSceneInfo { get; private set; } = null!;

    protected static PlayerData Record => Myself.GetSingleton().PlayerData;

    /// <summary>Whether a tap on the start button may begin a start now.</summary>
    protected bool MayStart => !IsEntering && !HasBackground_Click && !Node.IsDoomed;

    public override void OnCreated(object?[] param)
    {
        mSceneId = param.At<int>(0);
        mBackFunc = param.Optional<Action>(1);
        if (SceneManager.GetSingleton().GetSceneInfo(mSceneId) is not { } info)
        {
            Log.Error($"no found sceneId: {mSceneId}");
            Background_Click(null);
            return;
        }

        mSceneInfo = info;
        StaminaText.Value = Decimal(info.Stamina);
        BackgroundTA.Replay(forward: true);
        DescriptionText.SetParams(DescriptionValues());
        StartRoutine(DelayRegisterEvent());
        OnOpened();
    }

    /// <summary>The phone's back key closes the lobby as the backdrop does, so that the opener always comes back.</summary>
    public override void OnBackClick() => Background_Click(null);

    public void OpenButton_Click(PointerEvent? pointer)
    {
        if (!MayStart)
        {
            return;
        }

        // The gate may never answer, when the player gives a download up; so nothing is held while it is open.
        BackendDownloadResWindow.CheckScene(mSceneInfo, () =>
        {
            if (this.IsAlive() && MayStart)
            {
                OnResourcesReady();
            }
        });
    }

    public void Background_Click(PointerEvent? pointer)
    {
        if (HasBackground_Click || Node.IsDoomed)
        {
            return;
        }

        HasBackground_Click = true;
        BackgroundTA.Replay(forward: false);
        StartRoutine(EntryClosing.DelayDestroy(Node, BackgroundTA.duration, mBackFunc));
    }

    protected static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The parameters of <see cref="DescriptionText"/>, in the order of its placeholders.</summary>
    protected abstract string[] DescriptionValues();

    /// <summary>The rest of the opening, after the description.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>The scene's resources are on the device, and the player still wants to start.</summary>
    protected abstract void OnResourcesReady();

    /// <summary>
    /// Marks the start as under way, so that a second tap, or a second answer of the gate, starts nothing more. Returns
    /// false when a start is under way already or the lobby is closing.
    /// </summary>
    protected bool BeginEntering()
    {
        if (!MayStart)
        {
            return false;
        }

        IsEntering = true;
        return true;
    }

    /// <summary>A start that ended short of a switch: the lobby takes taps again.</summary>
    protected void EndEntering() => IsEntering = false;

    /// <summary>
    /// Takes the scene's stamina. With too little, the shortage notice opens and the lobby closes. While another switch is
    /// under way a new one would be refused, so nothing is taken then either.
    /// </summary>
    protected bool TryCharge()
    {
        if (LoadingManager.GetSingleton().IsSwitching)
        {
            Log.Info("A switch is under way; the start is ignored.");
            return false;
        }

        if (Record.infiniteStamina)
        {
            return true;
        }

        if (!Record.AddStamina(-mSceneInfo.Stamina))
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Stamina);
            Background_Click(null);
            return false;
        }

        mCharged = mSceneInfo.Stamina;
        return true;
    }

    /// <summary>Switches to <paramref name="target"/>, and gives the stamina back when the switch is refused.</summary>
    protected bool SwitchTo(ISwitchTarget target, Action? onFadeIn)
    {
        if (LoadingManager.GetSingleton().SwitchTo(target, onFadeIn))
        {
            mCharged = 0;
            return true;
        }

        Log.Info("The switch was refused; the stamina is given back.");
        GiveBackAndEndEntering();
        return false;
    }

    /// <summary>A start that took the stamina and then ended short of a switch gives it back; the lobby takes taps again.</summary>
    protected void GiveBackAndEndEntering()
    {
        if (mCharged > 0)
        {
            Record.AddStamina(mCharged);
            mCharged = 0;
        }

        EndEntering();
    }

    private Steps DelayRegisterEvent()
    {
        yield return Wait.RealSeconds(DisableInputTime);
        var levelSuffices = RequireLevel < 0 || Record.level >= (uint)RequireLevel;
        ButtonStartText.Node.Active = levelSuffices;
        ButtonRequireText.Node.Active = !levelSuffices;
        RequireCover?.Active = !levelSuffices;
        if (levelSuffices)
        {
            OpenButton.Click += OpenButton_Click;
        }
        else
        {
            ButtonRequireText.SetParams(Decimal(RequireLevel));
        }

        Background.Click += Background_Click;
    }
}
