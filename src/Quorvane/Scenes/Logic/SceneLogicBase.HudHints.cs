namespace Quorvane.Scenes;

// A hint asked for on the HUD's button: checked, paid for, shown, and over when its key is found.
public partial class SceneLogicBase
{
    private HintKeyEffect? mHudHint;
    private bool mIsPayingForHudHint;

    /// <summary>A hint is on screen or being paid for, so another would be paid for and show nothing.</summary>
    protected bool IsHudHintBusy => mIsPayingForHudHint || mHudHint.IsAlive();

    /// <summary>Pays for a hint and points at the next unfound key. With none left, it says so and charges nothing.</summary>
    /// <param name="shown">Runs when the hint is on screen.</param>
    protected void RequestHudHint(HintButtonDisplay button, Action? shown = null)
    {
        if (IsHudHintBusy)
        {
            return;
        }

        if (GetNoFoundActor() is null)
        {
            MsgBox.Show(NothingToHintTextId);
            return;
        }

        mIsPayingForHudHint = true;
        if (!PlayAdWithHint(Given, EndPayment))
        {
            EndPayment();
            MsgBox.Show(NoAdTextId);
        }

        void Given()
        {
            EndPayment();
            Follow.OnWatchAd(FollowWatchAdType.Hint, null);
            if (GetNoFoundActor() is { } actor)
            {
                CheckNoFoundActor(actor, () => BuildHudHint(actor, button, shown));
            }
            else
            {
                MsgBox.Show(NothingToHintTextId);
            }
        }

        void EndPayment() => mIsPayingForHudHint = false;
    }

    /// <summary>Takes the hint away if it points at this key.</summary>
    protected void EndHudHintAt(Actor actor)
    {
        if (mHudHint?.UserData == actor.Name)
        {
            mHudHint.Node.Destroy();
            mHudHint = null;
        }
    }

    private void BuildHudHint(Actor actor, HintButtonDisplay button, Action? shown)
    {
        if (mHudHint.IsAlive())
        {
            return;
        }

        Follow.OnUseHint(SceneInfo);
        var origin = SceneRoot.SceneUI?.HintButton;
        mHudHint = HintKeyEffect.Show(actor.Node, SceneRoot.SelectedActorsNode, origin, () =>
        {
            HintCount--;
            origin?.Active = HintCount != 0;
        });
        mHudHint.UserData = actor.Name;
        button.Refresh();
        shown?.Invoke();
    }
}
