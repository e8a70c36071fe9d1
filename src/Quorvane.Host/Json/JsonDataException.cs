namespace Quorvane.Host;

/// <summary>A text is not JSON, or a JSON value lacks the member or the kind that was asked of it.</summary>
public sealed class JsonDataException(string message, Exception? cause = null) : Exception(message, cause);
