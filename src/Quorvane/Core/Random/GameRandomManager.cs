namespace Quorvane.Core;

/// <summary>Loads the table of <see cref="GameRandom"/> at start-up, so it comes after the resource manager.</summary>
public sealed class GameRandomManager : Singleton<GameRandomManager>, IManagerBase
{
    private readonly GameRandom mGameRandom = new();

    public void Initial() => mGameRandom.Initial();

    public void Release()
    {
    }
}
