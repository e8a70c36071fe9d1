namespace Quorvane.UI;

/// <summary>Turns its node by a fixed step at random moments, until the node is hidden.</summary>
public sealed class AutoRotation : Component
{
    private Routine? mTurning;

    /// <summary>Replaces any earlier turning. Nothing turns unless the bounds are above zero and in order.</summary>
    /// <param name="lowDuration">The shortest pause between turns, in real seconds.</param>
    /// <param name="highDuration">The longest.</param>
    /// <param name="rotation">Degrees anticlockwise.</param>
    public void Initial(float lowDuration, float highDuration, float rotation)
    {
        mTurning?.Stop();
        if (lowDuration > 0 && lowDuration <= highDuration && Node.IsActiveInTree)
        {
            mTurning = StartRoutine(Turn());
        }

        Steps Turn()
        {
            while (true)
            {
                yield return Wait.RealSeconds(Rng.Range(lowDuration, highDuration));
                Node.Rotation = (Node.Rotation + rotation) % 360;
            }
        }
    }
}
