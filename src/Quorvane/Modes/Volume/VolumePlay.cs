using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// Beside the <see cref="Scene"/> of a run that is played by voice: from the scene's start on, a loud enough sound shows a
/// share of its actors for <see cref="CloseDuation"/> seconds. The run's logic calls <see cref="Initial"/>.
/// </summary>
public sealed class VolumePlay : Component
{
    /// <summary>The body-part group of a revealed actor.</summary>
    public int ShowIndex;

    /// <summary>The body-part group of a hidden one.</summary>
    public int HideIndex = 1;

    /// <summary>The share of the actors that a sound reveals is divided by this.</summary>
    public int SenseFactor = 1;

    /// <summary>Game seconds between two looks at the loudness.</summary>
    public float CheckDuation = 0.1f;

    /// <summary>Game seconds that a reveal lasts.</summary>
    public float CloseDuation = 2;

    /// <summary>A sound must be louder than this to reveal anything.</summary>
    public float VolumeLowLimit = 0.05f;

    /// <summary>A sound louder than this counts as 1, which reveals every actor.</summary>
    public float VolumeUpLimit = 1;

    private Scene? mSceneRoot;
    private int mActorNum;

    /// <summary>The actor indices of the latest look; null when it revealed nothing.</summary>
    public List<int>? ActiveList { get; private set; }

    public void Initial(Scene SceneRoot)
    {
        if (SceneRoot is null)
        {
            Log.Error("SceneRoot Can not be null!!", this);
            return;
        }

        mSceneRoot = SceneRoot;
        SceneRoot.EventHandler.RegisterJsonEvent(EventName_SceneStart, OnSceneStart);
    }

    /// <summary>The indices that the loudness reveals now.</summary>
    public List<int>? GetActiveRandArray() =>
        LoudnessReveal.Share(VolumeManager.GetSingleton().GetMaxVolume(), VolumeLowLimit, VolumeUpLimit, mActorNum, SenseFactor);

    protected override void OnDestroy() => VolumeManager.GetSingleton()?.Release();

    private void OnSceneStart(object? data)
    {
        mActorNum = mSceneRoot!.ActorList.Count;
        VolumeManager.GetSingleton().VolumeInitial();
        StartRoutine(LoudnessReveal.Poll(
            this, mSceneRoot, GetActiveRandArray, list => ActiveList = list, new(ShowIndex, HideIndex, CheckDuation, CloseDuation)));
    }
}
