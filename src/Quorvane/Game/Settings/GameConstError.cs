namespace Quorvane.Game;

/// <summary>Result codes of account operations.</summary>
public static class GameConstError
{
    public const long OK = 0;
    public const long UserCancel = 1;
    public const long UnknownError = uint.MaxValue;
}
