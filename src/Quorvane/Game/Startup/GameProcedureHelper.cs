namespace Quorvane.Game;

public static class GameProcedureHelper
{
    /// <summary>The root's game procedure; null when it has none.</summary>
    public static GameProcedure? Get() => GlobalObjects.GetSingleton()?.GameProcedure as GameProcedure;
}
