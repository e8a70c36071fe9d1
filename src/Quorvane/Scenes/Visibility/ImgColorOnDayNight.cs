namespace Quorvane.Scenes;

/// <summary>Gives a graphic one colour by day and another by night.</summary>
public sealed class ImgColorOnDayNight : Component
{
    public Color DayColor = Color.White;
    public Color NightColor = Color.White;

    /// <summary>When empty, the node's own.</summary>
    public Graphic? TargetImage;

    protected override void OnCreate()
    {
        if ((TargetImage ??= Node.Get<Graphic>()) is { } image)
        {
            Node.GetInParents<Scene>()?.FollowDayNight(day => image.Color = day ? DayColor : NightColor);
        }
    }
}
