namespace Glimwork;

/// <summary>What sets off a <see cref="PlayTween"/>.</summary>
public enum Trigger
{
    None,
    OnStart,
    OnEnable,
    OnPointerEnter,
    OnPointerDown,
    OnPointerClick,
    OnPointerUp,
    OnPointerExit,
}
