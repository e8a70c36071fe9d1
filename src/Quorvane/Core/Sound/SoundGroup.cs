using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Core;

/// <summary>
/// Sounds that share a volume and a mute. A change of these reaches the running loops; a one-shot plays out as it began.
/// A missing sound plays nothing.
/// </summary>
public class SoundGroup
{
    private readonly SoundManager mManager = SoundManager.GetSingleton();
    private readonly Dictionary<int, Loop> mLoops = [];
    private readonly SoundSource? mDedicatedSource;
    private int mNextLoopId = 1;

    public SoundGroup(bool hasDedicatedSource) => mDedicatedSource = hasDedicatedSource ? mManager.Get() : null;

    public float Volume
    {
        get;
        set
        {
            field = value;
            ForEachLoop(source => source.Volume = value);
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ForEachLoop(source => source.Mute = value);
        }
    }

    /// <summary>False refuses new sounds and stops the loops; true plays those loops again from their beginning.</summary>
    public bool Enable
    {
        get;
        set
        {
            field = value;
            ForEachLoop(value ? source => source.Play() : source => source.Stop());
        }
    } = true;

    public void Play(string clipName, string groupName) => Play(Load(clipName, groupName));

    public void Play(Sound? clip)
    {
        if (CanPlay(clip))
        {
            mManager.StartRoutine(PlaySound(clip));
        }
    }

    public int PlayLoop(string clipName, string groupName) => PlayLoop(Load(clipName, groupName));

    /// <summary>Answers the loop's id, which is never given again, or 0 when nothing plays.</summary>
    public int PlayLoop(Sound? clip)
    {
        if (!CanPlay(clip))
        {
            return 0;
        }

        mLoops[mNextLoopId] = new Loop(mNextLoopId, Start(clip, loop: true));
        return mNextLoopId++;
    }

    /// <summary>Stops a loop at once, also one that is fading out.</summary>
    public void StopLoop(int id)
    {
        if (Find(id) is { } loop)
        {
            End(loop);
        }
    }

    /// <summary>Fades a loop out over some real seconds. One that is fading already goes on from where it is.</summary>
    public void StopLoop(int id, float time)
    {
        if (Find(id) is { } loop && mManager.IsAlive())
        {
            loop.Fade?.Stop();
            loop.Fade = mManager.StartRoutine(StopLoopFadeOut(loop, time));
        }
    }

    public SoundSource GetAudioSource() => mDedicatedSource ?? mManager.Get();

    public void ReturnAudioSource(SoundSource source)
    {
        if (mDedicatedSource is null)
        {
            source.Sound = null;
            mManager.Return(source);
        }
    }

    /// <param name="groupName">The resource group that sounds are loaded from by name.</param>
    public SoundHelper GetSoundHelper(string groupName) => new(this, groupName);

    private bool CanPlay([NotNullWhen(true)] Sound? clip) => clip is not null && Enable && mManager.IsAlive();

    private Sound? Load(string clipName, string groupName) =>
        Enable ? ResourceManager.GetSingleton().CreateResource<Sound>(clipName, groupName) : null;

    private SoundSource Start(Sound clip, bool loop)
    {
        // The dedicated source may still be fading out its last loop, and the fade would silence this sound.
        var source = GetAudioSource();
        mLoops.Values.Where(other => other.Source == source && other.Fade is not null).ToList().ForEach(End);

        (source.Sound, source.Loop, source.Volume, source.Mute) = (clip, loop, Volume, Mute);
        source.Play();
        return source;
    }

    private Steps PlaySound(Sound clip)
    {
        var source = Start(clip, loop: false);
        yield return Wait.RealSeconds(clip.Length);
        ReturnAudioSource(source);
    }

    private Steps StopLoopFadeOut(Loop loop, float time)
    {
        TweenAudioVolume.Begin(loop.Source.Node, loop.Source.Volume, 0, time)?.ignoreTimeScale = true;
        yield return Wait.RealSeconds(time);
        End(loop);
    }

    private void End(Loop loop)
    {
        mLoops.Remove(loop.Id);
        loop.Fade?.Stop();
        if (loop.Source.IsAlive())
        {
            loop.Source.Node.Get<TweenAudioVolume>()?.Enabled = false;
            loop.Source.Stop();
            ReturnAudioSource(loop.Source);
        }
    }

    private Loop? Find(int id)
    {
        if (!mLoops.TryGetValue(id, out var loop))
        {
            Log.Error($"SoundGroup: Not found Id:{id}");
        }

        return loop;
    }

    private void ForEachLoop(Action<SoundSource> change)
    {
        foreach (var loop in mLoops.Values)
        {
            change(loop.Source);
        }
    }

    private sealed record Loop(int Id, SoundSource Source)
    {
        /// <summary>Set once the loop is fading out.</summary>
        public Routine? Fade { get; set; }
    }
}
