namespace Quorvane.Core;

/// <summary>Lets something happen at most once in a span of game time.</summary>
public interface ICoolDown
{
    /// <summary>Whether the span has passed since the last accepted hit. If so, it begins again.</summary>
    bool Hit();

    /// <summary>Moves the last hit back to the start of the run.</summary>
    void Clear();
}
