namespace Quorvane.Platform;

/// <summary>The component on the root node to which the platform's SDK addresses its answers.</summary>
public sealed class QKOneSDK : Singleton<QKOneSDK>;
