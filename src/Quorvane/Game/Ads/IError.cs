namespace Quorvane.Game;

/// <summary>A failure told to a caller as a value: a code to act on and a text for the log.</summary>
public interface IError
{
    long ErrorCode { get; }

    string Message { get; }
}
