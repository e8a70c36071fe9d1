namespace Quorvane.Core;

/// <summary>A sound as a template names it: a global one, its own or none. It remembers its loop, so that it can stop it.</summary>
[TemplateRecord]
public sealed class SoundClip()
{
    public GlobalSoundRes SoundRes = GlobalSoundRes.GlobalResIndex_None;

    /// <summary>Played only with <see cref="GlobalSoundRes.GlobalResIndex_Assign"/>.</summary>
    public Sound? Clip;
    public bool Loop;

    private SoundHelper? mLoopHelper;
    private int mLoopId;

    public SoundClip(GlobalSoundRes soundRes, Sound? clip = null)
        : this() => (SoundRes, Clip) = (soundRes, clip);

    private Sound? GlobalClip => GameProcedureHelper.Get()?.GlobalSceneResHelper?.AudioClips.ElementAtOrDefault((int)SoundRes);

    public void Play(SoundHelper helper)
    {
        if (SoundRes != GlobalSoundRes.GlobalResIndex_None)
        {
            Play(helper, SoundRes == GlobalSoundRes.GlobalResIndex_Assign ? Clip : GlobalClip, Loop);
        }
    }

    /// <summary>Plays another sound in this binding's name. A new loop replaces the running one.</summary>
    public void Play(SoundHelper helper, Sound? clip, bool loop)
    {
        if (loop)
        {
            Stop();
            (mLoopHelper, mLoopId) = (helper, helper.PlayLoop(clip));
        }
        else
        {
            helper.Play(clip);
        }
    }

    /// <summary>Fades out the running loop, if there is one, over some real seconds.</summary>
    public void Stop(float time = 0)
    {
        if (mLoopId != 0)
        {
            mLoopHelper?.StopLoop(mLoopId, time);
        }

        (mLoopHelper, mLoopId) = (null, 0);
    }
}
