namespace Quorvane.Modes;

/// <summary>The rule component of a scene that is one round of a run. It sits beside the scene's <see cref="Scene"/>.</summary>
public interface IModeLogic
{
    /// <summary>
    /// Takes the run's data for the scene that has just been initialised, and sets the scene up as a round of the run:
    /// its timer, the time carried over, its props. It is called before the scene starts.
    /// </summary>
    void ModeSceneInitial(IModeData data);
}
