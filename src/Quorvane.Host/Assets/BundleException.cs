namespace Quorvane.Host;

/// <summary>A bundle is missing, damaged or not a bundle. The message is fit to show.</summary>
public sealed class BundleException(string path, string reason, Exception? cause = null)
    : Exception($"The bundle \"{path}\" {reason}", cause);
