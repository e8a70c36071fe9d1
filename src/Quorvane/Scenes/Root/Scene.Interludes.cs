namespace Quorvane.Scenes;

// How a visit opens and closes.
public partial class Scene
{
    private Node? mBlockInput;

    public void OnSceneMissionCompleted() => ShowEndInterlude();

    /// <summary>The last key is found. Only the mission has a closing interlude, so nothing follows here.</summary>
    public void OnSceneAllCompleted()
    {
    }

    /// <summary>Plays the closing interlude, if there is one, and tells the logic when it hands over.</summary>
    public void ShowEndInterlude()
    {
        if (SceneInterlude.End is not { Length: > 0 } name || CreateInterlude(name, "end") is not { } interlude)
        {
            EventHandler.ExecuteEvent(GlobalEventName.EventName_PostEndInterlude);
            return;
        }

        StopBGM();
        SceneUI?.Show(false, interlude.EnableBeginFade ? interlude.BeginFade.FadeIn / 2 : 0);
        Play(interlude, () =>
        {
            SceneUI?.Show(true, interlude.EnableEndFade ? interlude.EndFade.FadeOut : 0);
            EventHandler.ExecuteEvent(GlobalEventName.EventName_PostEndInterlude);
        });
    }

    private void ShowBeginInterlude()
    {
        if (SceneInterlude.Begin is { Length: > 0 } name && (!PlayOnce || SceneData.enter == 1)
            && CreateInterlude(name, "begin") is { } interlude)
        {
            Play(interlude, () =>
            {
                BeginPlay();
                PlayBGM();
                EventHandler.ExecuteEvent(GlobalEventName.EventName_PostBeginInterlude);
            });
        }
        else
        {
            BeginPlay();
            EventHandler.ExecuteEvent(GlobalEventName.EventName_PostBeginInterlude);
            PlayBGM();
        }
    }

    /// <summary>Null, with an error logged, when the bundle has no such interlude: the visit then goes on without it.</summary>
    private Interlude? CreateInterlude(string name, string moment)
    {
        var node = ResourceManager.GetSingleton().CreateResource<Template>(name, GroupName)?.Instantiate(Node);
        if (node?.Get<Interlude>() is { } interlude)
        {
            UIUtility.SetFullRectTransform(node);
            return interlude;
        }

        node?.Destroy();
        Log.Error($"Invalid {moment} interlude: {name}");
        return null;
    }

    // The mask of an interlude is a window, and may outlive the scene.
    private void Play(Interlude interlude, Action handOver) => interlude.Show(
        () =>
        {
            if (this.IsAlive())
            {
                handOver();
            }
        },
        () => interlude.Node.Destroy(),
        SoundHelper);

    private void BeginPlay()
    {
        StartSceneEffect(SceneEffectOnStart);
        EventHandler.ExecuteEvent(GlobalEventName.EventName_RequestCreateSceneUI, (Action<ISceneUI>)(panel => SceneUI = panel));
        if (SceneUI is not null)
        {
            SceneUI.AddSceneSprite(KeyActorList);
            EventHandler.ExecuteEvent(GlobalEventName.EventName_CreateSceneUI, SceneUI);
        }

        StartRoutine(ReleaseInput(DisableInputTimeOnStart));
    }

    private void StartSceneEffect(SceneEffect effect)
    {
        if (effect.ScaleTime > 0 && Background.Get<TweenScale>() is { } tween)
        {
            (tween.duration, tween.from, tween.to) = (effect.ScaleTime, effect.ScaleFrom, effect.ScaleTo);
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private Steps ReleaseInput(float seconds)
    {
        mScrollView?.DisableScale = true;
        yield return Wait.RealSeconds(seconds);
        mBlockInput?.Destroy();
        mBlockInput = null;
        mScrollView?.DisableScale = false;
    }

    /// <summary>How the picture grows or shrinks into place as play begins.</summary>
    [TemplateRecord]
    public sealed class SceneEffect
    {
        public float ScaleTime;
        public Vector3 ScaleFrom = Vector3.One;
        public Vector3 ScaleTo = Vector3.One;
    }

    /// <summary>The names of templates in the scene's bundle; empty for none.</summary>
    [TemplateRecord]
    public sealed class SceneInterludes
    {
        public string Begin = "";
        public string End = "";
    }
}
