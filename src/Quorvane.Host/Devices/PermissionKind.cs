/*
 * Numbers the kinds from 1, so a default value of 0 names neither.
 */
namespace Quorvane.Host;

public enum PermissionKind
{
    WebCam = 1,
    Microphone = 2,
}
