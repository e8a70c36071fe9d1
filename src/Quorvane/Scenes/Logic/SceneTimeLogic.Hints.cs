namespace Quorvane.Scenes;

// A hint against the clock: the panel's button pauses the count while a stored hint or an ad pays.
public partial class SceneTimeLogic
{
    private bool mIsPayingForHint;

    /// <summary>A hint is being paid for, from the stock or by an ad.</summary>
    protected bool IsPayingForHint => mIsPayingForHint;

    /// <summary>False while a hint could not be shown, or one is being paid for.</summary>
    protected virtual bool AcceptsHint => !mDisableButton && !mIsPayingForHint && !IsHintShown;

    /// <summary>The panel's hint button, whose press the panel has counted already.</summary>
    protected virtual void OnHint()
    {
        if (!AcceptsHint)
        {
            ForgetHintPress();
            return;
        }

        if (!CanPayForHint())
        {
            ForgetHintPress();
            MsgBox.Show(NoAdTextId);
            return;
        }

        // Nothing is paid, nor counted, for a hint that would have nothing to show.
        if (GetNoFoundActor() is null)
        {
            ForgetHintPress();
            return;
        }

        PayForHint(ShowHint);
    }

    /// <summary>
    /// Takes back the panel's count of a press that gave no hint, because it came after the mission, on top of a hint that is
    /// still being paid for or shown, or could not be paid for: the moons fall only with the hints used.
    /// </summary>
    protected void ForgetHintPress()
    {
        if (TimeoutWindow.IsAlive())
        {
            TimeoutWindow.UsedHint = Math.Max(TimeoutWindow.UsedHint - 1, 0);
        }
    }

    /// <summary>Pauses the clock while the hint is paid for, and resumes it whether or not it was.</summary>
    /// <param name="given">Runs once the hint is paid for.</param>
    protected void PayForHint(Action given)
    {
        mIsPayingForHint = true;
        var isPaid = false;
        TimeLogicAdWhenEndWindow.Show(SceneData, Pause, Paid, (adWhenEnd, hint) =>
        {
            mAdWhenEnd = adWhenEnd;
            isPaid |= hint;
            if (hint && this.IsAlive())
            {
                Follow.OnUseHint(SceneInfo);
                given();
            }
        });

        // The payment is over when the clock may run again, also after an ad that was closed before its reward.
        void Paid()
        {
            mIsPayingForHint = false;
            if (this.IsAlive())
            {
                if (!isPaid)
                {
                    ForgetHintPress();
                }

                Resume();
            }
        }
    }

    /// <summary>Points at the next unfound key, brought into view first.</summary>
    protected virtual void ShowHint()
    {
        if (GetNoFoundActor() is { } actor)
        {
            CheckNoFoundActor(actor, () => BuildHintKeyEffect(actor));
        }
    }

    /// <summary>
    /// Against the clock nothing switches the hour for a hint: the timed day/night logics switch by themselves or at the player's
    /// tap, and a request of the hint's would wait for ever. A key that the hour hides is pointed at where it stands, at once, so
    /// that a hint once paid for always shows.
    /// </summary>
    protected override void CheckNoFoundActor(Actor actor, Action buildHintKeyEffectFunc)
    {
        ShowHiddenParts(actor);
        buildHintKeyEffectFunc();
    }

    protected override void CheckMission(Actor actor)
    {
        EndHintAt(actor);
        base.CheckMission(actor);
    }

    private void BuildHintKeyEffect(Actor actor)
    {
        if (IsHintShown)
        {
            return;
        }

        actor.Node.MoveToFront();
        var button = TimeoutWindow.HintButton.Node;
        button.Get<HintButtonDisplay>()?.Refresh();
        PointAt(actor, SceneRoot.SelectedActorsNode, button, show =>
        {
            if (TimeoutWindow.IsAlive())
            {
                TimeoutWindow.ShowHintButton = show;
            }
        });
    }
}
