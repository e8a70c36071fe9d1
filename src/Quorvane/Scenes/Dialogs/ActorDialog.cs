namespace Quorvane.Scenes;

/// <summary>An actor's lines: said in the picture at a tap on the actor, or as a clue at a tap on its icon in the HUD.</summary>
public class ActorDialog : Component, IActorInitial, ISceneSprite
{
    public const string ActorTextTimeName = nameof(ActorTextTimeName);
    public const string IconTextTimeName = nameof(IconTextTimeName);

    public bool WhenActorClick;
    public bool WhenIconClick;

    /// <summary>Draws each line by lot, instead of saying them in order.</summary>
    public bool Random;

    /// <summary>Where the bubbles appear. A clue needs none.</summary>
    public ActorBubble? BubbleAnchor;

    [TextId]
    public int[] Words = [];

    /// <summary>A bubble stays for <see cref="ActorDialogTime"/> instead of the usual time.</summary>
    public bool OverrideActorDialogTime;

    public float ActorDialogTime = 1;

    private Actor mActor = null!;
    private IScene? mShowDialogHandler;
    private EventHandler? mSceneEvent;
    private ICoolDown? mIconTextCD;
    private int mWordIndex;

    public virtual void ActorInitial(Actor actor)
    {
        mActor = actor;
        if (actor.SceneRoot is { } scene)
        {
            // A scene that is only being looked at by the content tool has no settings.
            Initial(scene, scene.EventHandler, GameSetting.GetSingleton()?.ShowIconTextTime ?? 0);
        }
    }

    public virtual void ActorShow(bool show)
    {
    }

    /// <summary>The message that an actor sends as it plays a clip. A dialog has no use for it.</summary>
    public void ActorPlayAni(string name)
    {
    }

    /// <param name="iconCooldown">The least time between two clues, which all dialogs of the actor share.</param>
    public void Initial(IScene handler, EventHandler sceneEvent, float iconCooldown)
    {
        mShowDialogHandler = handler;
        mIconTextCD = CoolDown.CreateCoolDown(IconTextTimeName, mActor.ActorData, iconCooldown);
        BubbleAnchor?.Initial(handler);
        if (mSceneEvent != sceneEvent)
        {
            mSceneEvent = sceneEvent;
            sceneEvent.RegisterJsonEvent(GlobalEventName.EventName_CancelAllSelected, _ => mIconTextCD.Clear());
            sceneEvent.RegisterJsonEvent(GlobalEventName.ActorEventName_IconClick, OnIconClick);
        }
    }

    /// <summary>Takes the next line. Taking the last one in order tells the scene that the dialog has ended.</summary>
    public string GetNextWord()
    {
        var index = Random ? Rng.Range(0, Words.Length) : mWordIndex++ % Words.Length;
        if (!Random && index == Words.Length - 1)
        {
            mSceneEvent?.ExecuteEvent(GlobalEventName.ActorEventName_DialogEnd, mActor);
        }

        // Bubbles wrap their text themselves.
        return LanguageText.GetSingleton().GetText(Words[index], breakOf: false).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick()
    {
        if (!WhenActorClick || Words.Length == 0 || BubbleAnchor is null)
        {
            return;
        }

        if (!BubbleAnchor.CanShowNewText())
        {
            BubbleAnchor.SetFront();
        }
        else if (GetNextWord() is { Length: > 0 } line)
        {
            ShowActorText(line);
        }
    }

    public void ShowActorText(string text) =>
        BubbleAnchor?.ShowTextOfActor(text, mActor.Color, OverrideActorDialogTime ? ActorDialogTime : 0);

    /// <param name="data">The actor whose icon was tapped.</param>
    public void OnIconClick(object? data)
    {
        if (data != mActor)
        {
            mIconTextCD?.Clear();
        }
        else if (WhenIconClick && Words.Length > 0 && mIconTextCD?.Hit() == true && GetNextWord() is { Length: > 0 } line)
        {
            ShowIconText(line);
        }
    }

    public void ShowIconText(string text) => mShowDialogHandler?.ShowIconDialog(text, 0, mActor.Color);
}
