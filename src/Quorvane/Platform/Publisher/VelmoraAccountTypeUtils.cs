namespace Velmora;

/// <summary>The names of account types in the publisher's JSON texts; only the first eight have one.</summary>
public static class VelmoraAccountTypeUtils
{
    private static readonly string[] mNames =
        ["express", "email", "facebook", "vk", "wechat", "googleplus", "gamecenter", "mobile"];

    public static string ToString(VelmoraAccountType type) =>
        type >= VelmoraAccountType.VMAccountTypeExpress && (int)type < mNames.Length ? mNames[(int)type] : "unknown";

    /// <summary>Any letter case is accepted; no text is Unknown, a name outside the table NotSpecified.</summary>
    public static VelmoraAccountType FromString(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return VelmoraAccountType.VMAccountTypeUnknown;
        }

        var index = Array.FindIndex(mNames, known => known.Equals(name, StringComparison.OrdinalIgnoreCase));
        return index < 0 ? VelmoraAccountType.VMAccountTypeNotSpecified : (VelmoraAccountType)index;
    }
}
