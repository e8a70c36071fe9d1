/*
 * Lists login kinds numbered by position, from QQ 0 to MOBILE 6.
 */
namespace QKOneSDK;

public enum LoginType
{
    QQ,
    WECHAT,
    GUEST,
    GOOGLE,
    FACEBOOK,
    NAVER,
    MOBILE,
}
