namespace Glimwork;

/// <summary>A speed with inertia: it rises to the player's speed at once, and sinks to it step by step.</summary>
/// <param name="inertiaAttenuationSpeed">How much speed is lost in a step.</param>
public sealed class TweenClamp(float inertiaAttenuationSpeed = 0)
{
    private float mUserSpeed;

    public float InertiaSpeed { get; private set; }

    public void SetSpeed(float speed) => mUserSpeed = speed;

    public void Step() => InertiaSpeed = Math.Max(mUserSpeed, InertiaSpeed - inertiaAttenuationSpeed);

    /// <summary>The speed for a coefficient from 0 to just under 1; it grows ever more steeply.</summary>
    public float GetClampInertiaSpeed(float tc) => MathF.Tan(tc >= 1 ? 0.999f : Math.Max(0, tc));
}
