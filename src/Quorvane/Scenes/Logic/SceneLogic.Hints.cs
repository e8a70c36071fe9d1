namespace Quorvane.Scenes;

// A hint, which waits while a find is ending the visit.
public partial class SceneLogic
{
    protected override bool AcceptsHudHint => base.AcceptsHudHint && !IsEnding;

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    protected virtual void OnHintFindoutClick(object? data) => AskForHint((HintButtonDisplay)data!);
}
