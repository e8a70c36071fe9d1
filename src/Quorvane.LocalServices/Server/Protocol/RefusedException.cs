namespace Quorvane.LocalServices;

/// <summary>Ends a message with an error id, and undoes whatever it had changed.</summary>
internal sealed class RefusedException(ErrorId error) : Exception(error.ToString())
{
    public ErrorId Error => error;
}
