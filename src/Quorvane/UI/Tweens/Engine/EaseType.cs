namespace Glimwork;

/// <summary>The shape of a tween's movement. Back, elastic and spring overshoot.</summary>
public enum EaseType
{
    /// <summary>The tween follows its curve.</summary>
    none,
    easeInQuad,
    easeOutQuad,
    easeInOutQuad,
    easeInCubic,
    easeOutCubic,
    easeInOutCubic,
    easeInQuart,
    easeOutQuart,
    easeInOutQuart,
    easeInQuint,
    easeOutQuint,
    easeInOutQuint,
    easeInSine,
    easeOutSine,
    easeInOutSine,
    easeInExpo,
    easeOutExpo,
    easeInOutExpo,
    easeInCirc,
    easeOutCirc,
    easeInOutCirc,
    linear,
    spring,
    easeInBounce,
    easeOutBounce,
    easeInOutBounce,
    easeInBack,
    easeOutBack,
    easeInOutBack,
    easeInElastic,
    easeOutElastic,
    easeInOutElastic,

    /// <summary>Plays as <see cref="linear"/>: a punch ends where it began, which a tween cannot.</summary>
    punch,
}
