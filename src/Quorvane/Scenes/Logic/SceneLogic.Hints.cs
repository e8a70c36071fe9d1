namespace Quorvane.Scenes;

// A hint: asked for, paid for, shown, and over when its key is found.
public partial class SceneLogic
{
    private HintKeyEffect? mHintKeyEffect;
    private bool mDisableHintButton;

    /// <summary>False while a hint could be paid for and then not shown.</summary>
    protected virtual bool AcceptsHint => !mDisableHintButton && !mHintKeyEffect.IsAlive() && !IsEnding;

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    protected virtual void OnHintFindoutClick(object? data)
    {
        if (!AcceptsHint)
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
            ShowNoFoundActor((HintButtonDisplay)data!);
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
            mHintKeyEffect.Node.Destroy();
            mHintKeyEffect = null;
        }
    }

    private void BuildHintKeyEffect(Actor actor, HintButtonDisplay button)
    {
        if (mHintKeyEffect.IsAlive())
        {
            return;
        }

        Follow.OnUseHint(SceneInfo);
        var origin = SceneRoot.SceneUI?.HintButton;
        mHintKeyEffect = HintKeyEffect.Show(actor.Node, SceneRoot.SelectedActorsNode, origin, () =>
        {
            HintCount--;
            origin?.Active = HintCount != 0;
        });
        mHintKeyEffect.UserData = actor.Name;
        button.Refresh();
    }
}
