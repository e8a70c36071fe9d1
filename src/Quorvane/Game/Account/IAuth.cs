namespace Quorvane.Game;

/// <summary>The player's account, whichever platform provides it.</summary>
public interface IAuth
{
    /// <summary>Whether a login has succeeded and no logout has followed.</summary>
    bool IsLoginSuccessed();

    string GetId();
}
