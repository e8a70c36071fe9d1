namespace Quorvane.Core;

/// <summary>Checks and asks for the permissions that scenes name.</summary>
public sealed class PermissionAuthorizationManager : Singleton<PermissionAuthorizationManager>, IManagerBase
{
    public bool HasMicrophone => Permissions.IsGranted(Permissions.RecordAudio);

    public void Initial()
    {
    }

    public void Release()
    {
    }

    /// <summary>Whether the text names a <see cref="PermissionKind"/> anywhere in it.</summary>
    public bool IsContainsPermission(string key) =>
        Enum.GetNames<PermissionKind>().Any(kind => key.Contains(kind, StringComparison.Ordinal));

    /// <summary>Asks for the permission of that name. Yield the result, and test the permission afterwards.</summary>
    public IAwaitable? RequestPermission(string key)
    {
        if (key == nameof(PermissionKind.Microphone) && !HasMicrophone)
        {
            Permissions.Request(Permissions.RecordAudio);
        }

        return null;
    }
}
