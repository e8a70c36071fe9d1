namespace Quorvane.Host;

public enum ScrollbarVisibility
{
    /// <summary>Shown while its axis may move.</summary>
    Permanent,

    /// <summary>Shown while the content is larger than the view.</summary>
    AutoHide,

    /// <summary>
    /// As <see cref="AutoHide"/>, and the viewport takes the room of the hidden bar. The viewport and the bars must be
    /// children of the scroll rect's node.
    /// </summary>
    AutoHideAndExpandViewport,
}
