/*
 * Names the kind of share; qkOpenSDKShare sends the value plus one.
 */
namespace QKOneSDK;

public enum ShareType
{
    TEXT,
    PIC,
    VIDOE,
    WEBPAGE,
}
