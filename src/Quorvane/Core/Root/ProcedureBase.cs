namespace Quorvane.Core;

/// <summary>One stage of the game's start.</summary>
public abstract class ProcedureBase : Component
{
    /// <summary>Invoked by the procedure when what <see cref="Initial"/> began has finished.</summary>
    public Action? OnInitialFinished;

    public abstract void Initial();

    public abstract void Do();
}
