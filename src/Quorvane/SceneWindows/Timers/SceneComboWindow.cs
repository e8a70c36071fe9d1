using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The combo bar of a tag hunt. Each find fills a bar that drains; a find while it still runs earns the larger bonus, and a
/// tap on a wrong tagged thing, or an empty bar, ends the streak. Parameters: the scene, and its <see cref="IComboTimeLogic"/>.
/// </summary>
public sealed class SceneComboWindow : WindowBase
{
    public TweenScale Ts = null!;
    public TweenPosition Tp = null!;

    /// <summary>The whole bar, shown only while a combo runs.</summary>
    public CanvasGroup Cg = null!;

    public Text ComboCount = null!;

    /// <summary>The combo's time left, from 1 down to 0.</summary>
    public Slider TimeSlider = null!;

    /// <summary>Seconds between two steps of the drain.</summary>
    public float Speed = 0.1f;

    private Scene mSceneRoot = null!;
    private int mCount;
    private Routine? mShowCombo;

    public IComboTimeLogic EndlessLogic { get; private set; } = null!;

    /// <summary>The streak so far; 0 when none runs.</summary>
    public int Count => mCount;

    public override void OnCreated(object?[] param)
    {
        mSceneRoot = param.At<Scene>(0);
        EndlessLogic = param.At<IComboTimeLogic>(1);
        mSceneRoot.EventHandler.RegisterJsonEvent(GlobalEventName.ActorEventName_FoundOut, OnFoundOut);
        mSceneRoot.EventHandler.RegisterJsonEvent(GlobalEventName.ActorEventName_ActorPreClick, OnActorPreClick);
        Cg.Alpha = 0;
    }

    /// <summary>The bar lives as long as its scene; the back key is the HUD's.</summary>
    public override void OnBackClick()
    {
    }

    private void OnFoundOut(object? data)
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (mShowCombo is not null)
        {
            EndlessLogic.AddTimeSeconds = GameSetting.GetSingleton().EndlessComboClickAddTime;
            mShowCombo.Stop();
        }

        mShowCombo = StartRoutine(Drain());
    }

    private void OnActorPreClick(object? data)
    {
        if (mShowCombo is not null && this.IsAlive() && data is Actor { IsKey: false } actor
            && actor.Node.GetInParents<ActorTag>() is not null)
        {
            mShowCombo.Stop();
            EndCombo();
        }
    }

    private Steps Drain()
    {
        mCount++;
        ComboCount.Value = mCount.ToString(CultureInfo.InvariantCulture);
        Cg.Alpha = 1;
        foreach (var tween in new Tweener[] { Ts, Tp })
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }

        TimeSlider.Value = 1;
        var step = Speed / GameSetting.GetSingleton().EndlessComboClickTime;
        while (true)
        {
            TimeSlider.Value = Math.Max(TimeSlider.Value - step, 0);
            if (TimeSlider.Value <= 0)
            {
                EndCombo();
                yield break;
            }

            yield return Wait.Seconds(Speed);
        }
    }

    private void EndCombo()
    {
        EndlessLogic.AddTimeSeconds = GameSetting.GetSingleton().EndlessCorrectClickTime;
        mShowCombo = null;
        Cg.Alpha = 0;
        mCount = 0;
    }
}
