namespace Quorvane.Scenes;

/// <summary>A logic whose player switches the picture between day and night, by a switch in it or by the HUD's counter.</summary>
public interface ITouchDayNight
{
    /// <summary>The picture shows its day.</summary>
    bool Day { get; }
}
