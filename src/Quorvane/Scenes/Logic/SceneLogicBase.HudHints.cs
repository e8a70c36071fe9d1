namespace Quorvane.Scenes;

// A hint from the HUD's button: asked for, paid for only when it can show something, shown, and over when its key is found.
public partial class SceneLogicBase
{
    private HintKeyEffect? mHudHint;
    private bool mIsPayingForHudHint;

    /// <summary>False while a hint could be paid for and then not shown.</summary>
    protected virtual bool AcceptsHudHint => !mIsPayingForHudHint && !mHudHint.IsAlive();

    /// <summary>Pays for a hint from the stock or at the ad gate, and shows it; or says why not.</summary>
    /// <param name="button">The HUD's hint button.</param>
    protected void AskForHint(HintButtonDisplay button)
    {
        if (!AcceptsHudHint)
        {
            return;
        }

        if (GetNoFoundActor() is null)
        {
            MsgBox.Show(NothingToHintTextId);
            return;
        }

        mIsPayingForHudHint = true;
        if (!PlayAdWithHint(Given, EndRequest))
        {
            EndRequest();
            MsgBox.Show(NoAdTextId);
        }

        void Given()
        {
            EndRequest();
            Follow.OnWatchAd(FollowWatchAdType.Hint, null);
            ShowNoFoundActor(button);
        }

        void EndRequest() => mIsPayingForHudHint = false;
    }

    protected virtual void ShowNoFoundActor(HintButtonDisplay button)
    {
        if (GetNoFoundActor() is { } actor)
        {
            CheckNoFoundActor(actor, () => BuildHintKeyEffect(actor, button));
        }
        else
        {
            MsgBox.Show(NothingToHintTextId);
        }
    }

    /// <summary>Takes the hint away if it points at this key.</summary>
    protected void EndHintAt(Actor actor)
    {
        if (mHudHint?.UserData == actor.Name)
        {
            mHudHint.Node.Destroy();
            mHudHint = null;
        }
    }

    /// <summary>What the marker of a hinted key is drawn in.</summary>
    protected virtual Node HintParentOf(Actor actor) => SceneRoot.SelectedActorsNode;

    /// <summary>A hint has come on screen.</summary>
    protected virtual void OnHintShown()
    {
    }

    private void BuildHintKeyEffect(Actor actor, HintButtonDisplay button)
    {
        if (mHudHint.IsAlive())
        {
            return;
        }

        Follow.OnUseHint(SceneInfo);
        OnHintShown();
        var origin = SceneRoot.SceneUI?.HintButton;
        mHudHint = HintKeyEffect.Show(actor.Node, HintParentOf(actor), origin, () =>
        {
            HintCount--;
            origin?.Active = HintCount != 0;
        });
        mHudHint.UserData = actor.Name;
        button.Refresh();
    }
}
