namespace Quorvane.Game;

/// <summary>
/// What happens at each phase of a change of screen. A phase is asked every frame until it answers
/// <see cref="WaitReturn.Continue"/>. <c>pre</c> is the screen that is left, and null in the first switch of a run.
/// </summary>
public interface ISwitch
{
    /// <summary>The loading window is about to fade in.</summary>
    WaitReturn OnBeginFadeIn(ISwitchTarget? pre, ISwitchTarget target);

    /// <summary>The screen is covered, and has been for <see cref="MinLoadingTime"/>.</summary>
    WaitReturn OnEndFadeIn(ISwitchTarget? pre, ISwitchTarget target, Action? onFadeInFunc);

    /// <summary>The loading window is about to fade out.</summary>
    WaitReturn OnBeginFadeOut(ISwitchTarget? pre, ISwitchTarget target);

    /// <summary>The loading window has gone, and another switch may start. Asked only once.</summary>
    WaitReturn OnEndFadeOut(ISwitchTarget? pre, ISwitchTarget target);

    /// <summary>In real seconds.</summary>
    float MinLoadingTime();
}
