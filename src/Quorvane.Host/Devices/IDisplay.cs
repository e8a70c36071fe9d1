namespace Quorvane.Host;

/// <summary>The part of the window that the game fills: letterbox bars are no part of it.</summary>
public interface IDisplay
{
    /// <summary>In whole pixels, never less than one.</summary>
    Vector2 Size { get; }

    Rect SafeArea => new(Vector2.Zero, Size);

    ScreenOrientation Orientation => Size.X > Size.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
}
