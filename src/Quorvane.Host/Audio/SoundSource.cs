namespace Quorvane.Host;

/// <summary>
/// Plays one <see cref="Host.Sound"/> at a time, in real time, and stops when it is disabled or destroyed. What it
/// tells of its playing follows the engine's clock, so it is the same with any sound card or none.
/// </summary>
public sealed class SoundSource : Component
{
    private static readonly PerRun<Action<SoundSource>?> Listeners = new();

    /// <summary>Plays whenever the component is enabled.</summary>
    public bool PlayOnEnable;

    private Voice? mVoice;
    private double mStartedAt;
    private double? mPausedAt;

    /// <summary>Raised whenever any source of this run starts its sound, muted or not.</summary>
    public static event Action<SoundSource> Started
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    /// <summary>Setting another sound stops the one that plays.</summary>
    [TemplateField]
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>Clearing this while a sound plays lets it finish its round.</summary>
    [TemplateField]
    public bool Loop
    {
        get;
        set
        {
            if (IsUnderWay)
            {
                mStartedAt += Elapsed - Elapsed % Sound!.Length;
                mVoice!.Loop = value;
            }
            else if (field != value)
            {
                Stop();
            }

            field = value;
        }
    }

    /// <summary>From 0 to 1; a value beyond counts as the nearer end.</summary>
    [TemplateField]
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            mVoice?.Volume = AudibleVolume;
        }
    } = 1;

    /// <summary>A muted sound goes on in silence.</summary>
    [TemplateField]
    public bool Mute
    {
        get;
        set
        {
            field = value;
            mVoice?.Volume = AudibleVolume;
        }
    }

    /// <summary>False once the sound has ended, and during a <see cref="Pause"/>. The engine's own pause leaves it as it is.</summary>
    public bool IsPlaying => IsUnderWay && mPausedAt is null;

    /// <summary>Seconds into the sound; 0 unless it is playing or paused.</summary>
    public float Position => IsUnderWay ? (float)(Elapsed % Sound!.Length) : 0;

    private bool IsUnderWay => mVoice is not null && Sound?.Wave is not null && (Loop || Elapsed < Sound.Length);

    private double Elapsed => (mPausedAt ?? Mixer.Current.Now) - mStartedAt;

    private float AudibleVolume => Mute ? 0 : Volume;

    /// <summary>Plays from the beginning. Nothing happens without a loaded sound, or unless <see cref="Component.IsRunning"/>.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Sound?.Wave is { } wave && wave.Hold() is { } samples)
        {
            mStartedAt = Mixer.Current.Now;
            mVoice = new Voice(Sound, wave, samples) { Loop = Loop, Volume = AudibleVolume };
            Mixer.Current.Add(mVoice);
            Listeners.Value?.Invoke(this);
        }
    }

    public void Stop()
    {
        mVoice?.IsStopped = true;
        mVoice = null;
        mPausedAt = null;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            mPausedAt = Mixer.Current.Now;
            mVoice!.IsPaused = true;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off.</summary>
    public void Resume()
    {
        if (mPausedAt is { } pausedAt)
        {
            mStartedAt += Mixer.Current.Now - pausedAt;
            mPausedAt = null;
            mVoice!.IsPaused = false;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
