using System.Globalization;
using System.Text.Json;
using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A tag hunt's colours are those that the player sees: a thing tagged with a colour shows it, and a thing whose picture is
/// mostly of a colour that the hunt asks for has that tag.
/// </summary>
internal sealed class TagColourRule : IContentRule
{
    /// <summary>The share of its picture in which a thing must show a colour that it is tagged with.</summary>
    public const float ShowsColour = 0.2f;

    /// <summary>How far round its slots a hunt's goods reach: about the size of one.</summary>
    public const float SlotReach = 100;

    /// <summary>Pictures larger than this are the place itself, or its furniture, and no thing to tap.</summary>
    public const float SceneryLongest = 4 * SlotReach;

    /// <summary>The share of its picture from which a player calls a thing by a colour.</summary>
    public const float IsOfColour = 0.4f;

    public void Check(ContentModel content, Problems problems)
    {
        var pictures = content.Libraries.OfType<PictureLibrary>().SingleOrDefault();
        var lists = content.Sheet(SceneManager.TableName, EndlessSheet.EndlessSheetName);
        var asked = content.Sheet(EndlessSheet.TagTableName, EndlessSheet.TagSheetName).Values
            .Select(row => row.Value)
            .Where(row => row.TryGetProperty("TextId", out var text) && text.TryGetInt32(out var id) && id > 1)
            .Select(row => row.GetProperty("TagName").GetString() ?? "")
            .Where(PictureColours.Names.Contains)
            .ToHashSet();
        if (pictures is null || asked.Count == 0)
        {
            return;
        }

        var scenes = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => row.TryRead(json => new SceneInfo(json), problems))
            .Where(scene => scene is { EndlessId: > 0 })
            .ToList();
        // A picture is rendered for its colours once, though several hunts and their scenery show it.
        var shares = new Dictionary<string, Dictionary<string, float>?>();
        var hunts = new List<(SceneInfo Scene, HashSet<string> Asked)>();
        var checkedLists = new HashSet<(string, int)>();
        foreach (var scene in scenes)
        {
            if (!lists.TryGetValue(scene!.EndlessId.ToString(CultureInfo.InvariantCulture), out var list))
            {
                continue;
            }

            var items = list.Value.EnumerateArray().ToList();
            var askedHere = asked.Where(colour => items.Exists(item => Tags(item).Contains(colour))).ToHashSet();
            hunts.Add((scene, askedHere));
            if (!checkedLists.Add((scene.GroupFileName, scene.EndlessId)))
            {
                continue;
            }

            foreach (var item in items)
            {
                var (name, tags) = (item.GetProperty("ActorName").GetString() ?? "", Tags(item));
                if (!content.HasPicture(scene.GroupFileName, name) || SharesOf(pictures, shares, name, problems) is not { } colours)
                {
                    continue;
                }

                var where = LineOf(list.Where, $"\"{name}\"");
                foreach (var tag in tags.Where(PictureColours.Names.Contains))
                {
                    var share = colours.GetValueOrDefault(tag);
                    problems.Require(share >= ShowsColour, where,
                        $"\"{name}\" is tagged {tag}, but only {Percent(share)} of its picture is {tag}.");
                }

                foreach (var colour in ColoursOf(colours, askedHere))
                {
                    problems.Require(tags.Contains(colour), where,
                        $"{Percent(colours[colour])} of the picture of \"{name}\" is {colour}, so it needs the tag {colour}.");
                }
            }
        }

        CheckScenery(content, pictures, shares, hunts, problems);
    }

    /// <summary>
    /// Scenery among a hunt's slots shows none of the colours that the hunt asks for, since a player who looks for red things
    /// would tap a red one that is no thing of the hunt.
    /// </summary>
    private static void CheckScenery(
        ContentModel content,
        PictureLibrary pictures,
        Dictionary<string, Dictionary<string, float>?> shares,
        List<(SceneInfo Scene, HashSet<string> Asked)> hunts,
        Problems problems)
    {
        var asked = hunts.Where(hunt => hunt.Asked.Count > 0).ToLookup(hunt => hunt.Scene.SceneId, hunt => hunt.Asked);
        var uses = SceneTemplateRule.Uses(content, problems).Where(use => asked.Contains(use.Row.SceneId)).ToLookup(use => use.Address);
        var templates = content.TemplatesWhoseRootHas(typeof(Scene).IsAssignableFrom).Where(template => uses.Contains(template.Address)).ToList();
        if (templates.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var colours = uses[template.Address].SelectMany(use => asked[use.Row.SceneId].SelectMany(set => set)).ToHashSet();
            var scene = stage.Instantiate(template).Require<Scene>();
            var slots = scene.ActorsNode.GetAllInChildren<ActorTag>();
            if (slots.Count > 0)
            {
                var place = slots[0].Node.Parent!;
                _ = Matrix3x2.Invert(place.LocalToWorld, out var toPlace);
                var spots = slots.Select(slot => place.ToLocal(slot.Node.WorldPosition)).ToList();
                var among = Rect.Between(spots.Aggregate(Vector2.Min), spots.Aggregate(Vector2.Max)).Grow(SlotReach);
                foreach (var image in scene.Node.GetAllInChildren<Image>().Where(image => image.Node.GetInParents<ActorTag>() is null))
                {
                    var bounds = image.Node.Rect.Transform(image.Node.LocalToWorld * toPlace);
                    if (image.Sprite is not { } sprite || Math.Max(bounds.Width, bounds.Height) > SceneryLongest || !among.Overlaps(bounds))
                    {
                        continue;
                    }

                    var shown = SharesOf(pictures, shares, sprite.Name, problems) ?? [];
                    foreach (var colour in ColoursOf(shown, colours))
                    {
                        problems.Report(template.LineOf(image.Node, scene.Node),
                            $"\"{sprite.Name}\" stands among the slots and is {Percent(shown[colour])} {colour}, which the hunt asks for; a player would tap it.");
                    }
                }
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }

    /// <summary>Each colour's share of the picture, worked out once; null for a picture that cannot be rendered.</summary>
    private static Dictionary<string, float>? SharesOf(
        PictureLibrary pictures, Dictionary<string, Dictionary<string, float>?> known, string name, Problems problems)
    {
        if (!known.TryGetValue(name, out var shares))
        {
            shares = known[name] = pictures.Png(name, problems) is { } png ? PictureColours.Of(png) : null;
        }

        return shares;
    }

    private static IEnumerable<string> ColoursOf(Dictionary<string, float> shares, HashSet<string> asked) =>
        shares.Where(share => share.Value >= IsOfColour && asked.Contains(share.Key)).Select(share => share.Key);

    private static string[] Tags(JsonElement item) => (item.GetProperty("Tag").GetString() ?? "").Split(',');

    private static string Percent(float share) => ((int)MathF.Round(share * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The line, from that of its list on, that names the thing.</summary>
    private static SourceLine LineOf(SourceLine list, string quoted)
    {
        var lines = File.ReadAllLines(list.File);
        for (var line = Math.Max(list.Line - 1, 0); line < lines.Length; line++)
        {
            if (lines[line].Contains(quoted, StringComparison.Ordinal))
            {
                return list with { Line = line + 1 };
            }
        }

        return list;
    }
}
