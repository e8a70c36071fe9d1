using System.Drawing;

namespace Quorvane.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="DataFolder">Null for the usual place.</param>
/// <param name="WindowSize">Null for a window that suits the monitor.</param>
/// <param name="WebConfig">The address of a web site, without a slash at its end; null for the local one.</param>
internal sealed record Options(string? DataFolder, Size? WindowSize, bool Software, string? WebConfig = null);
