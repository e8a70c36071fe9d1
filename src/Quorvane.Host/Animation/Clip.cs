namespace Quorvane.Host;

/// <summary>
/// One motion of an <see cref="Animator"/>. A clip is its own first track, so most take one line:
/// <c>&lt;Item Name="PopIn" Scale="0 0.8, 0.2 1.05, 0.3 1" Alpha="0 0, 0.1 1" /&gt;</c>. It is read when it first plays.
/// </summary>
[TemplateRecord]
public sealed class Clip : Track
{
    public string Name = "";

    public bool Loop;

    /// <summary>The clip that follows. Without one, the last pose stays.</summary>
    public string? Next;

    /// <summary>The seconds in which this clip takes over from the pose that an earlier one left.</summary>
    public float Blend = 0.08f;

    /// <summary>The tracks of further nodes.</summary>
    public Track[] Tracks = [];

    public ClipEvent[] Events = [];

    private float? mLength;

    /// <summary>In seconds. Unless it is set, the clip ends with its last key or event.</summary>
    [TemplateField]
    public float Length
    {
        get => mLength ??= Tracks.Select(track => track.EndTime).Concat(Events.Select(cue => cue.Time)).Append(EndTime).Max();
        set => mLength = value;
    }
}
