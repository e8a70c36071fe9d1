namespace Quorvane.Host;

/// <summary>A clip bound to the nodes of one animator.</summary>
internal sealed class Playback(Clip clip, Node owner)
{
    public Clip Clip => clip;

    public Channel[] Channels { get; } = [.. clip.Tracks.Prepend(clip).SelectMany(track => track.Bind(owner, clip.Length))];

    /// <summary>In the order of their times.</summary>
    public ClipEvent[] Events { get; } = [.. clip.Events.OrderBy(cue => cue.Time)];

    public bool Turns(Channel other)
    {
        foreach (var channel in Channels)
        {
            if (channel.Node == other.Node && channel.Dial == other.Dial)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a channel should come to lie when the clip is cut short.</summary>
    public float FinalValue(Channel channel) => clip.Loop && channel.Dial.Rest is { } rest ? rest : channel.ValueAt(clip.Length);
}
