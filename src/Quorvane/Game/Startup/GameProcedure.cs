namespace Quorvane.Game;

/// <summary>The second stage of the game's start, which holds what every screen shares.</summary>
public abstract class GameProcedure : ProcedureBase
{
    /// <summary>Null until the global scene resources are loaded.</summary>
    public GlobalResHelper? GlobalSceneResHelper { get; protected set; }
}
