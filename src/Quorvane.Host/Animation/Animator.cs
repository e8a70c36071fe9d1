namespace Quorvane.Host;

/// <summary>
/// Plays one of its clips at a time. A clip that another cuts short is never left half done: what the new one does not
/// move goes on to its last value. Disabling the animator ends the clip likewise, and puts every pose to rest.
/// </summary>
public sealed class Animator : Component
{
    public Clip[] Clips = [];

    /// <summary>The clip that begins whenever the animator is enabled, with its first pose at once.</summary>
    public string? PlayOnEnable;

    public float Speed = 1;

    /// <summary>Goes on while game time stands still, as windows and buttons should.</summary>
    public bool RealTime;

    /// <summary>Begins a looping clip anywhere, so that a row of trees does not sway as one.</summary>
    public bool RandomPhase;

    private readonly Dictionary<Clip, Playback> mBound = [];
    private readonly List<(Channel Channel, float Value)> mLeftOver = [];
    private Playback? mPlayback;
    private float mTime;
    private float mBlendLeft;
    private int mNextEvent;

    // Changes whenever the clip begins or is dropped, which any message or hook that a frame sets off may do.
    private int mTake;

    /// <summary>The clip that is playing, or whose last pose is held.</summary>
    public Clip? Current => mPlayback?.Clip;

    public bool IsPlaying { get; private set; }

    public Clip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Plays the clip of that name if there is one, and it is not looping already.</summary>
    public void Trigger(string name)
    {
        if (Find(name) is { } clip && !(clip == Current && clip.Loop))
        {
            Begin(clip);
        }
    }

    /// <summary>Plays a clip from its beginning, unless the animator is disabled or inactive. An unknown name is logged.</summary>
    public void Play(string name)
    {
        if (Find(name) is { } clip)
        {
            Begin(clip);
        }
        else
        {
            Log.Error($"{this} has no clip named \"{name}\".", this);
        }
    }

    protected override void OnEnable()
    {
        if (!IsPlaying && !string.IsNullOrEmpty(PlayOnEnable))
        {
            Play(PlayOnEnable);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        // However long the frame, a loop goes round at most once.
        var (clip, take, seconds) = (mPlayback!.Clip, mTake, RealTime ? Time.RealDelta : Time.Delta);
        mBlendLeft -= seconds;
        mTime += Math.Min(seconds * Math.Max(0, Speed), clip.Loop ? clip.Length : float.MaxValue);
        SendEvents(take);
        if (take == mTake && clip.Loop && clip.Length > 0 && mTime >= clip.Length)
        {
            (mTime, mNextEvent) = (mTime - clip.Length, 0);
            SendEvents(take);
        }

        Show(take);
        if (take == mTake && !clip.Loop && mTime >= clip.Length && mBlendLeft <= 0)
        {
            IsPlaying = false;
            if (!string.IsNullOrEmpty(clip.Next))
            {
                Play(clip.Next);
            }
        }
    }

    protected override void OnDisable()
    {
        LeaveClip();
        (mPlayback, IsPlaying) = (null, false);
        foreach (var (channel, value) in mLeftOver)
        {
            // Switching nodes on and off in the midst of a deactivation could undo it.
            if (channel.Dial != Dial.Active)
            {
                channel.Turn(value);
            }
        }

        mLeftOver.Clear();
        foreach (var channel in mBound.Values.SelectMany(playback => playback.Channels))
        {
            if (channel.Dial.Rest is { } rest)
            {
                channel.Turn(rest);
            }
        }
    }

    private void Begin(Clip clip)
    {
        if (!Enabled || !Node.IsActiveInTree)
        {
            return;
        }

        if (!mBound.TryGetValue(clip, out var playback))
        {
            mBound[clip] = playback = new Playback(clip, Node);
        }

        LeaveClip();
        for (var i = mLeftOver.Count - 1; i >= 0; i--)
        {
            mLeftOver[i].Channel.BeginBlend();
            if (playback.Turns(mLeftOver[i].Channel))
            {
                mLeftOver.RemoveAt(i);
            }
        }

        Array.ForEach(playback.Channels, channel => channel.BeginBlend());
        mBlendLeft = mPlayback is null ? 0 : clip.Blend;
        mTime = RandomPhase && clip.Loop ? CosmeticRandom.Between(0, clip.Length) : 0;
        (mPlayback, IsPlaying, mNextEvent) = (playback, true, 0);
        while (mNextEvent < playback.Events.Length && playback.Events[mNextEvent].Time < mTime)
        {
            mNextEvent++;
        }

        Show(mTake);
    }

    private void LeaveClip()
    {
        mTake++;
        foreach (var channel in IsPlaying ? mPlayback!.Channels : [])
        {
            mLeftOver.Add((channel, mPlayback!.FinalValue(channel)));
        }
    }

    private void SendEvents(int take)
    {
        var (events, until) = (mPlayback!.Events, Math.Min(mTime, mPlayback.Clip.Length));
        while (take == mTake && mNextEvent < events.Length && events[mNextEvent].Time <= until)
        {
            Node.Send(events[mNextEvent++].Message);
        }
    }

    private void Show(int take)
    {
        if (take != mTake)
        {
            return;
        }

        var (clip, channels) = (mPlayback!.Clip, mPlayback.Channels);
        var weight = mBlendLeft > 0 ? 1 - (mBlendLeft / clip.Blend) : 1;
        for (var i = 0; take == mTake && i < mLeftOver.Count; i++)
        {
            mLeftOver[i].Channel.Turn(mLeftOver[i].Value, weight);
        }

        if (take == mTake && weight >= 1)
        {
            mLeftOver.Clear();
        }

        for (var i = 0; take == mTake && i < channels.Length; i++)
        {
            channels[i].Turn(channels[i].ValueAt(Math.Min(mTime, clip.Length)), weight);
        }
    }
}
