using System.Globalization;
using System.Reflection;

namespace Quorvane.Game;

/// <summary>
/// The game's tuning. Each property is read at start-up from the member of sheet "Setting" that bears its name, so a new
/// setting is a property here and a line there. No key has a default: a faulty sheet stops the start.
/// </summary>
public sealed partial class GameSetting : Singleton<GameSetting>, IManagerBase
{
    public const string TableName = "Table";
    public const string SheetName = "Setting";

    /// <summary>The settings, each named as its key.</summary>
    public static IReadOnlyList<PropertyInfo> Keys { get; } =
        typeof(GameSetting).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>The scene after whose success the game offers to download the others.</summary>
    public string TouchDLSceneName { get; private set; } = "";

    /// <summary>What a member of the sheet means for one of the <see cref="Keys"/>.</summary>
    /// <exception cref="JsonDataException">It is no string, or does not convert to the setting's type.</exception>
    public static object Parse(PropertyInfo key, JsonData value)
    {
        try
        {
            var text = (string)value;
            return Type.GetTypeCode(key.PropertyType) switch
            {
                TypeCode.Int32 => int.Parse(text, CultureInfo.InvariantCulture),
                TypeCode.Int64 => long.Parse(text, CultureInfo.InvariantCulture),
                TypeCode.Single => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
                TypeCode.String => text,
                _ => text.Split(','),
            };
        }
        catch (Exception failure) when (failure is JsonDataException or FormatException or OverflowException)
        {
            throw new JsonDataException($"The setting \"{key.Name}\" cannot be read: {failure.Message}", failure);
        }
    }

    public void Initial()
    {
        var sheet = TableManager.GetSingleton().GetSheet(TableName, SheetName);
        foreach (var key in Keys)
        {
            key.SetValue(this, Parse(key, sheet[key.Name]));
        }
    }

    public void Release()
    {
    }
}
