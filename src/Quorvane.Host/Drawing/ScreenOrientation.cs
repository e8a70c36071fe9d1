/*
 * Names the ways up that the display can report through Screen.Orientation.
 */
namespace Quorvane.Host;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
