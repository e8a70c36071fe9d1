using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// A scene against the clock that is played by voice. Its treater hides every actor, and from the scene's start on, a loud
/// enough sound shows a share of them for <see cref="CloseDuation"/> seconds. A shout louder than
/// <see cref="VolumeUpLimit"/> finds the ghost <see cref="ghostid"/>.
/// </summary>
public sealed class SceneTimeVolumeLogic : SceneTimeLogic
{
    /// <summary>The body-part group of a revealed actor.</summary>
    public int ShowIndex;

    /// <summary>The body-part group of a hidden one, as the treater's.</summary>
    public int HideIndex = 1;

    /// <summary>The share of the actors that a sound reveals is divided by this.</summary>
    public int SenseFactor = 1;

    /// <summary>Game seconds between two looks at the loudness.</summary>
    public float CheckDuation = 0.1f;

    /// <summary>Game seconds that a reveal lasts.</summary>
    public float CloseDuation = 2;

    /// <summary>A sound must be louder than this to reveal anything.</summary>
    public float VolumeLowLimit = 0.05f;

    /// <summary>A sound louder than this counts as 1, which reveals every actor, and finds the ghost.</summary>
    public float VolumeUpLimit = 1;

    /// <summary>The ghost that a shout finds.</summary>
    public string ghostid = "28";

    private int mActorNum;

    /// <summary>The actor indices of the latest look; null when it revealed nothing.</summary>
    public List<int>? ActiveList { get; private set; }

    /// <summary>The indices that the loudness reveals now. A shout finds the ghost, unless it has been found.</summary>
    public List<int>? GetActiveRandArray()
    {
        var loudness = VolumeManager.GetSingleton().GetMaxVolume();
        if (loudness > VolumeUpLimit && loudness > VolumeLowLimit && !GhostManager.GetSingleton().CheckIsFound(ghostid))
        {
            Follow.OnFindGhost(ghostid);
        }

        return LoudnessReveal.Share(loudness, VolumeLowLimit, VolumeUpLimit, mActorNum, SenseFactor);
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneStart, OnSceneStart);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        VolumeManager.GetSingleton().Release();
    }

    private void OnSceneStart(object? data)
    {
        mActorNum = SceneRoot.ActorList.Count;
        VolumeManager.GetSingleton().VolumeInitial();
        StartRoutine(LoudnessReveal.Poll(
            this, SceneRoot, GetActiveRandArray, list => ActiveList = list, new(ShowIndex, HideIndex, CheckDuation, CloseDuation)));
    }
}
