namespace QKOneSDK;

/// <summary>The occasion on which a role is reported.</summary>
public enum UserInfoType
{
    CREATE_ROLE,
    LOGIN,
    ROLE_LEVEL_CHANGE,
    EXIST,
}
