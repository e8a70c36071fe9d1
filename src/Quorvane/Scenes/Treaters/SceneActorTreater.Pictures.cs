using System.Text.RegularExpressions;

namespace Quorvane.Scenes;

// A variant is the pictures that share a prefix and a number: "cup1", or "cup2_body" with "cup2_head".
public partial class SceneActorTreater
{
    private const string IconPrefix = "icon_";

    private readonly Dictionary<string, ResListInfo> mVariants = [];

    /// <summary>The assets of the scene's bundle, by their names without folder and extension.</summary>
    private ILookup<string, string> Assets => field ??= ResourceManager.GetSingleton().GetAllAssetNames(mScene.GroupName)
        .ToLookup(asset => Path.GetFileNameWithoutExtension(asset));

    /// <summary>Gives the actor the prefix's next variant. A part for which that has no picture keeps its own.</summary>
    public void GetSpriteByPrefix(string prefix, Actor actor)
    {
        if (NextVariant(prefix, actor) is not { } variant)
        {
            return;
        }

        var icon = actor.IsKey ? actor.Node.GetInChildren<ActorIcon>(includeInactive: true) : null;
        foreach (var (part, name) in variant.ResNames.Index())
        {
            if (actor.BodyPart[part] is { } image && LoadSprite(name) is { } sprite)
            {
                image.Sprite = sprite;
                icon?.BodyPart[part]?.Sprite = (CustomIcon ? LoadSprite(IconPrefix + name) : null) ?? sprite;
            }
        }
    }

    /// <summary>The variants of a prefix, shuffled. The prefix is a regular expression, and may match anywhere in a name.</summary>
    public List<ActorResName> GetPictureByRnd(string prefix)
    {
        var pattern = new Regex($@"({prefix})(\d+)_*(body|head|arml|armr|legl|legr)?");
        var variants = new List<ActorResName>();
        foreach (var name in Assets.Select(asset => asset.Key))
        {
            if (name.StartsWith(IconPrefix, StringComparison.Ordinal) || pattern.Matches(name) is not [{ Groups: var groups }])
            {
                continue;
            }

            if (variants.Find(known => known.Middlefix == groups[2].Value) is not { } variant)
            {
                variants.Add(variant = new ActorResName(prefix, groups[2].Value));
            }

            variant.AddPart(name, groups[3].Value);
        }

        MathUtility.ListRandSort(variants);
        return variants;
    }

    private ActorResName? NextVariant(string prefix, Actor actor)
    {
        if (mVariants.TryGetValue(prefix, out var info))
        {
            info.Id++;
        }
        else
        {
            mVariants[prefix] = info = new ResListInfo(GetPictureByRnd(prefix));
        }

        if (info.Id >= info.ResList.Count)
        {
            Log.Warning($"reslist out of range, prefix:{prefix} actor:{actor.ActorName} listCount:{info.ResList.Count} Id:{info.Id}");
            mVariants[prefix] = info = new ResListInfo(GetPictureByRnd(prefix));
        }

        return info.ResList.ElementAtOrDefault(info.Id);
    }

    private Sprite? LoadSprite(string name) => Assets[name].FirstOrDefault() is { } asset
        ? ResourceManager.GetSingleton().CreateResource<Sprite>(asset, mScene.GroupName)
        : null;

    public sealed record ResListInfo(List<ActorResName> ResList)
    {
        /// <summary>The variant that was last handed out.</summary>
        public int Id { get; set; }
    }

    /// <param name="Middlefix">The variant's number, as its files write it.</param>
    public sealed record ActorResName(string Prefix, string Middlefix)
    {
        /// <summary>A picture for each body part; empty where there is none.</summary>
        public string[] ResNames { get; } = [.. Enumerable.Repeat("", ActorBase.BodyPartCount)];

        /// <summary>A picture that names no part is the body.</summary>
        public void AddPart(string resName, string part) =>
            ResNames[Enum.TryParse<ActorBase.BodyPartName>(part, ignoreCase: true, out var named) ? (int)named : 0] = resName;
    }
}
