namespace Quorvane.Tests.Game;

/// <summary>Stands in for any screen, and notes its parameters, taps and back keys in the <see cref="Diary"/>.</summary>
public sealed class DiaryWindow : WindowBase
{
    public string Title = "";
    public bool IsBroken;

    public override void OnCreated(object?[] param)
    {
        var deed = $"opens({string.Join(", ", param)})";
        Diary.Note(Title, deed, failsAt: IsBroken ? deed : "");
        DynamicEventGameObject.Get(Node).Click += _ => Diary.Note(Title, "tapped");
    }

    public override void OnBackClick() => Diary.Note(Title, "back");
}
