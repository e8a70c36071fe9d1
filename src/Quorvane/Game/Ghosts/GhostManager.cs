namespace Quorvane.Game;

/// <summary>The rules by which ghosts are found.</summary>
public sealed class GhostManager : Singleton<GhostManager>
{
    /// <summary>A ghost whose progress is above this is found.</summary>
    public const int FoundMarkNum = 100;

    public bool CheckIsFound(string ghostid) => Myself.GetSingleton().PlayerData.ghostData.GetValueOrDefault(ghostid) > FoundMarkNum;

    /// <summary>Finds the ghost, unless it is found already, when the player's value has reached the goal.</summary>
    public void OnCheckCountIsEnough(long player, long sheet, string ghostid)
    {
        if (player >= sheet && !CheckIsFound(ghostid))
        {
            GameFollow.GetSingleton().OnFindGhost(ghostid);
        }
    }
}
