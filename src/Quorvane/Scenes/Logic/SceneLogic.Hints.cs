namespace Quorvane.Scenes;

// A hint: asked for on the HUD, and refused while the ending is under way.
public partial class SceneLogic
{
    /// <summary>False while a hint could be paid for and then not shown.</summary>
    protected virtual bool AcceptsHint => !IsHudHintBusy && !IsEnding;

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    protected virtual void OnHintFindoutClick(object? data)
    {
        if (AcceptsHint)
        {
            RequestHudHint((HintButtonDisplay)data!);
        }
    }

    /// <summary>Takes the hint away if it points at this key.</summary>
    protected void EndHintAt(Actor actor) => EndHudHintAt(actor);
}
