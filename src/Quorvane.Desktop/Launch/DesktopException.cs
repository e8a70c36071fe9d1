namespace Quorvane.Desktop;

/// <summary>The game cannot run on this machine as it is. The message is fit to show.</summary>
internal sealed class DesktopException(string message, Exception? cause = null) : Exception(message, cause);
