using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.LocalServices.Tests;

internal static class JsonNodeExtensions
{
    /// <summary>Some members of an object as the text of an array, so that one assertion sees their values and kinds.</summary>
    public static string Pick(this JsonNode node, params string[] names) =>
        JsonSerializer.Serialize(names.Select(name => node[name]));
}
