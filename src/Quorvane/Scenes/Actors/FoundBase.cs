namespace Quorvane.Scenes;

/// <summary>A found condition that the first hit meets.</summary>
public class FoundBase : Component, IFound
{
    /// <summary>Carried for scripts; the game does not read it.</summary>
    public string GUID = "";

    private Action<IFound>? mFoundFunc;
    private bool mIsFound;

    public virtual string Description => "";

    public virtual bool IsFound() => mIsFound;

    public virtual void SetFoundFunc(Action<IFound> foundFunc) => mFoundFunc = foundFunc;

    public virtual void SetFound() => mIsFound = true;

    /// <summary>One attempt by the player; whether it meets the condition.</summary>
    public virtual bool Hit() => mIsFound = true;

    protected void ReportFound() => mFoundFunc?.Invoke(this);
}
