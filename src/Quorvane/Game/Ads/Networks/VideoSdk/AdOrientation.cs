/*
 * The screen orientation an AdSlot asks for; AdUnit requests Vertical.
 */
namespace Quorvane.Game;

public enum AdOrientation
{
    Vertical = 1,
    Horizontal = 2,
}
