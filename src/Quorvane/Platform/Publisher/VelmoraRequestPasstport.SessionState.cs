namespace Velmora;

public sealed partial class VelmoraRequestPasstport
{
    /// <summary>The passport's state for the run; nothing sets <see cref="Activating"/> yet.</summary>
    public enum SessionState
    {
        Closed = 0,
        Opened = 1,
        Activating = 2,
        Actived = 3,
    }
}
