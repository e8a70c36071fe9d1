namespace Velmora;

public sealed partial class VelmoraRequestPasstport
{
    /// <summary>The passport's state for the run: <see cref="Activating"/> while a sign-in from an opened session runs.</summary>
    public enum SessionState
    {
        Closed = 0,
        Opened = 1,
        Activating = 2,
        Actived = 3,
    }
}
