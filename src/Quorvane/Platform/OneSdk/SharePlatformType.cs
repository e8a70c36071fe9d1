/*
 * Names the share target; qkOpenSDKShare maps it to another number.
 */
namespace QKOneSDK;

public enum SharePlatformType
{
    QQ,
    WECHAR,
}
