namespace Quorvane.Tests.Game;

/// <summary>A play scene that only notes the stages of its visit in the <see cref="Diary"/>.</summary>
public sealed class DiaryScene : Scene
{
    public string FailsAt = "";

    public string SceneName { get; private set; } = "";

    public SceneData? Record { get; private set; }

    public override void SceneInitial(SceneInfo info, SceneData data)
    {
        (SceneName, Record) = (info.SceneName, data);
        Diary.Note(SceneName, "bound", FailsAt);
    }

    public override void Do() => Diary.Note(SceneName, "starts", FailsAt);

    public override void Release() => Diary.Note(SceneName, "released", FailsAt);
}
