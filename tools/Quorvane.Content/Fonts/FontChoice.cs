using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Content;

/// <summary>Which fonts ship. Their files are named from the folder of the installed packages.</summary>
/// <param name="Fallbacks">In the order in which they are tried.</param>
internal sealed record FontChoice(Dictionary<FontWeight, string> Weights, FontChoice.Fallback[] Fallbacks)
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <exception cref="JsonException">The text is malformed or leaves something out.</exception>
    public static FontChoice Parse(string json) =>
        JsonSerializer.Deserialize<FontChoice>(json, Strict) is { } choice
        && Enum.GetValues<FontWeight>().All(choice.Weights.ContainsKey)
            ? choice
            : throw new JsonException($"Each weight needs a font: {string.Join(", ", Enum.GetNames<FontWeight>())}.");

    internal sealed record Fallback(string Bundle, string File);
}
