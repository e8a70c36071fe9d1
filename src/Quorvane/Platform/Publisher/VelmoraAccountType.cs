namespace Velmora;

/// <summary>How a publisher account signed in. The numbers travel to and from the publisher, so they never change.</summary>
public enum VelmoraAccountType
{
    VMAccountTypeUnknown = -1,
    VMAccountTypeExpress = 0,
    VMAccountTypeEmail = 1,
    VMAccountTypeFacebook = 2,
    VMAccountTypeVK = 3,
    VMAccountTypeWechat = 4,
    VMAccountTypeGooglePlus = 5,
    VMAccountTypeGameCenter = 6,
    VMAccountTypeMobile = 7,
    VMAccountTypeQQ = 8,
    VMAccountTypeNotSpecified = 9,
    VMAccountTypeGoogle = 10,
    VMAccountTypeCache = 11,
    VMAccountTypeApple = 12,
    VMAccountTypeTwitter = 13,
}
