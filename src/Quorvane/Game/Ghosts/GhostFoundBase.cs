namespace Quorvane.Game;

/// <summary>A ghost that hides in a picture until it is tapped.</summary>
public class GhostFoundBase : Component
{
    public string GhostId = "";

    public virtual void UnLockGhost() => GameFollow.GetSingleton().OnFindGhost(GhostId);

    /// <summary>Asked once for each tap: whether this one finds the ghost.</summary>
    public virtual bool CheckCondition() => true;

    public virtual void OnClick()
    {
        if (CheckCondition())
        {
            UnLockGhost();
        }
    }
}
