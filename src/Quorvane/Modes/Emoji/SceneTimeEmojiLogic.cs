using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>A timed scene whose keys come in groups of twins (see <c>SceneTimeLogic.Groups</c>).</summary>
public class SceneTimeEmojiLogic : SceneTimeLogic
{
    /// <summary>The taps that complete a group: 2 for pairs.</summary>
    public int GroupNum = 1;

    public float MarkScale = 1;
    public float FingerScale = 1;

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneStart, ListGroupKeys);
    }

    /// <param name="data">The actor whose found conditions hold.</param>
    protected override void OnActorBeFound(object? data) => FindInGroup((Actor)data!, GroupNum, FingerScale, MarkScale);

    protected override void CheckMission(Actor actor) => CountGroupKey(actor);

    protected override void OnSceneClick(object? data)
    {
        CancelGroupOnStray(data);
        base.OnSceneClick(data);
    }
}
