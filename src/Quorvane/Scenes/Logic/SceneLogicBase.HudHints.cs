namespace Quorvane.Scenes;

// A hint from the HUD's button: asked for, paid for only when it can show something, shown, and over when its key is found.
public partial class SceneLogicBase
{
    private HintKeyEffect? mHintKeyEffect;
    private bool mDisableHintButton;

    /// <summary>A hint points at a key, whichever button asked for it.</summary>
    protected bool IsHintShown => mHintKeyEffect.IsAlive();

    /// <summary>False while a hint could be paid for and then not shown.</summary>
    protected virtual bool AcceptsHudHint => !mDisableHintButton && !IsHintShown;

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

        mDisableHintButton = true;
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

        void EndRequest() => mDisableHintButton = false;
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
        if (mHintKeyEffect?.UserData == actor.Name)
        {
            EndHint();
        }
    }

    /// <summary>Takes away the hint, wherever it points.</summary>
    protected void EndHint()
    {
        if (IsHintShown)
        {
            mHintKeyEffect!.Node.Destroy();
        }

        mHintKeyEffect = null;
    }

    /// <summary>Marks the key, with arrows from the button that asked. Once the mark goes, the hint is spent.</summary>
    /// <param name="showButton">Shows the button while hints are left, or hides it.</param>
    protected void PointAt(Actor actor, Node parent, Node? origin, Action<bool> showButton)
    {
        mHintKeyEffect = HintKeyEffect.Show(actor.Node, parent, origin, () =>
        {
            HintCount--;
            showButton(HintCount != 0);
        });
        mHintKeyEffect.UserData = actor.Name;
    }

    /// <summary>What the marker of a hinted key is drawn in.</summary>
    protected virtual Node HintParentOf(Actor actor) => SceneRoot.SelectedActorsNode;

    /// <summary>A hint has come on screen.</summary>
    protected virtual void OnHintShown()
    {
    }

    private void BuildHintKeyEffect(Actor actor, HintButtonDisplay button)
    {
        if (IsHintShown)
        {
            return;
        }

        Follow.OnUseHint(SceneInfo);
        OnHintShown();
        var origin = SceneRoot.SceneUI?.HintButton;
        PointAt(actor, HintParentOf(actor), origin, show => origin?.Active = show);
        button.Refresh();
    }
}
