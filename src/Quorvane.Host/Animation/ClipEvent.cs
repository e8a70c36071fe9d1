namespace Quorvane.Host;

/// <summary>A message that is sent to the animator's node as its clip passes a time, once each time round.</summary>
[TemplateRecord]
public sealed class ClipEvent
{
    public float Time;

    /// <summary>The name of a method; see <see cref="Node.Send"/>.</summary>
    public string Message = "";
}
