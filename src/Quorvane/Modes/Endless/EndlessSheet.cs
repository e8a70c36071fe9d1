using System.Globalization;

namespace Quorvane.Modes;

/// <summary>
/// The tags of a tag hunt. The scene's endless list gives every picture its tags, and the table of tags gives each its name;
/// the sheet answers which pictures suit a slot, keeps account of which live slot shows which tag, and draws the targets.
/// </summary>
public sealed class EndlessSheet
{
    /// <summary>The sheet of the scene table that holds a list of pictures under each endless id.</summary>
    public const string EndlessSheetName = "EndlessMode";

    /// <summary>The table and sheet that name the tags.</summary>
    public const string TagTableName = "Table";

    public const string TagSheetName = "ActorTag";

    /// <summary>A target asks for at most so many finds of its tag.</summary>
    public const int MostQuota = 3;

    private readonly Dictionary<string, List<ActorTag>> mActorTagListMap = [];
    private readonly Dictionary<string, HashSet<string>> mActorListByTag = [];
    private readonly Dictionary<string, List<string>> mTagListByActor = [];
    private readonly Dictionary<string, List<string>> mCacheActorListByTags = [];
    private readonly Dictionary<string, int> mTagTextIdMap = [];
    private int mEndlessId;

    /// <summary>Every tag of the scene's pictures, in the order in which the list first names it.</summary>
    public List<string> KeyTagList { get; private set; } = [];

    public int EndlessId => mEndlessId;

    /// <summary>Reads the pictures of the scene's endless list and the names of all tags.</summary>
    public void Initial(int sceneId)
    {
        mEndlessId = SceneManager.GetSingleton().GetSceneInfo(sceneId)?.EndlessId ?? 0;
        var tables = TableManager.GetSingleton();
        var seen = new Dictionary<string, int>();
        if (tables.GetSheet(SceneManager.TableName, EndlessSheetName).Find(mEndlessId.ToString(CultureInfo.InvariantCulture))
            is { } rows)
        {
            foreach (var row in rows)
            {
                AddActor(row, seen);
            }
        }

        KeyTagList = [.. seen.Keys];
        foreach (var row in tables.GetSheet(TagTableName, TagSheetName))
        {
            mTagTextIdMap[(string)row["TagName"]!] = (int)row["TextId"];
        }
    }

    /// <summary>The tags of a row, split at its commas as they stand: a blank after a comma belongs to the next tag.</summary>
    public static (List<string> ForActor, List<string> ForKeys) GetTags(JsonData row)
    {
        var tags = ((string)row["Tag"] ?? "").Split(',').ToList();
        return (tags, [.. tags]);
    }

    /// <summary>Registers a picture and its tags; a name that came before is an error, and its later row is left out.</summary>
    public void AddActor(JsonData row, Dictionary<string, int> seen)
    {
        var name = (string)row["ActorName"] ?? "";
        if (mTagListByActor.ContainsKey(name))
        {
            Log.Error("actorName has exist:" + name);
            return;
        }

        var (forActor, forKeys) = GetTags(row);
        mTagListByActor[name] = forActor;
        foreach (var tag in forKeys)
        {
            if (!mActorListByTag.TryGetValue(tag, out var names))
            {
                mActorListByTag[tag] = names = [];
            }

            names.Add(name);
            seen.TryAdd(tag, seen.Count);
        }
    }

    /// <summary>The key of the cache: the required tags marked "_r" and the others, sorted, each after a "_".</summary>
    public static string BuildTagKey(IEnumerable<string> requireTag, IEnumerable<string> tag) =>
        string.Concat(requireTag.Select(required => required + "_r").Concat(tag).Order(StringComparer.Ordinal)
            .Select(part => "_" + part));

    /// <summary>
    /// The pictures that have all required tags and at least one of the others. Required tags that no picture has are left
    /// out; with no other tag, nothing suits.
    /// </summary>
    public List<string> GetActorListByTag(IReadOnlyCollection<string> requireTag, IReadOnlyCollection<string> tag)
    {
        var key = BuildTagKey(requireTag, tag);
        if (mCacheActorListByTags.TryGetValue(key, out var cached))
        {
            return cached;
        }

        HashSet<string>? required = null;
        foreach (var name in requireTag)
        {
            if (mActorListByTag.TryGetValue(name, out var having))
            {
                if (required is null)
                {
                    required = [.. having];
                }
                else
                {
                    required.IntersectWith(having);
                }
            }
        }

        var union = new HashSet<string>();
        foreach (var name in tag)
        {
            if (mActorListByTag.TryGetValue(name, out var having))
            {
                union.UnionWith(having);
            }
        }

        // The pictures keep the order of the list, so that a seeded game draws the same ones.
        var result = mTagListByActor.Keys.Where(name => union.Contains(name) && (required?.Contains(name) ?? true)).ToList();
        if (result.Count > 0)
        {
            mCacheActorListByTags[key] = result;
        }

        return result;
    }

    /// <summary>A suitable picture at random, or "" with the slot's tags logged when none suits.</summary>
    public string GetRandomActorByTag(IReadOnlyCollection<string> requireTag, IReadOnlyCollection<string> tag)
    {
        var candidates = GetActorListByTag(requireTag, tag);
        if (candidates.Count > 0)
        {
            return candidates[Rng.Range(0, candidates.Count)];
        }

        Log.Error("NotFoundActor");
        Log.Error("requireTag:" + string.Concat(requireTag.Select(name => name + " ")));
        Log.Error("Tag:" + string.Concat(tag.Select(name => name + " ")));
        return "";
    }

    public List<string>? GetTagByActorName(string actorName) => mTagListByActor.GetValueOrDefault(actorName);

    /// <summary>The text of a tag's name; 0 for a tag that the table does not name.</summary>
    public int GetTextIdByTag(string tag) => mTagTextIdMap.GetValueOrDefault(tag);

    public bool CheckActorTag(string actorName, string tag)
    {
        if (!mTagListByActor.TryGetValue(actorName, out var tags))
        {
            Log.Error("ActorNotFound:" + actorName + " tag:" + tag);
            return false;
        }

        return tags.Contains(tag);
    }

    /// <summary>Counts a filled slot under each tag of its picture.</summary>
    public void AddActor(ActorTag slot)
    {
        if (!slot.Actor.IsAlive())
        {
            return;
        }

        foreach (var tag in slot.ActorTags)
        {
            if (!mActorTagListMap.TryGetValue(tag, out var slots))
            {
                mActorTagListMap[tag] = slots = [];
            }

            slots.Add(slot);
        }
    }

    /// <summary>Takes a slot out of the account; a tag that no slot shows any more leaves it.</summary>
    public void RemoveActor(ActorTag slot)
    {
        foreach (var tag in slot.ActorTags)
        {
            if (mActorTagListMap.TryGetValue(tag, out var slots) && slots.Remove(slot) && slots.Count == 0)
            {
                mActorTagListMap.Remove(tag);
            }
        }
    }

    public List<ActorTag>? GetActorTagListByTag(string tag) => mActorTagListMap.GetValueOrDefault(tag);

    public int GetActorCountByTag(string tag) => mActorTagListMap.TryGetValue(tag, out var slots) ? slots.Count : 0;

    /// <summary>The tags that live slots show and that have a name of their own: the tags that may become targets.</summary>
    public List<string> GetTagList() => [.. mActorTagListMap.Keys.Where(tag => GetTextIdByTag(tag) > 1)];

    /// <summary>
    /// Tops the targets up to <paramref name="count"/> tags, each asking for one to three finds, never more than the slots that
    /// show it now. When too few tags are left to draw from, there are fewer targets until finds bring new ones.
    /// </summary>
    /// <param name="current">The targets so far, changed in place. A tag added after one was taken out takes its place.</param>
    /// <returns>The tags that this call added, with their quotas.</returns>
    public Dictionary<string, int> GetRandomTag(Dictionary<string, int> current, int count)
    {
        var candidates = GetTagList().Where(tag => !current.ContainsKey(tag)).ToList();
        var added = new Dictionary<string, int>();
        while (current.Count < count && candidates.Count > 0)
        {
            var tag = candidates[Rng.Range(0, candidates.Count)];
            var live = GetActorCountByTag(tag);
            var most = live == 0 ? 1 : Math.Min(MostQuota, live);
            var quota = Math.Max(Rng.Range(1, most + 1), Rng.Range(1, most + 1));
            current[tag] = quota;
            added[tag] = quota;
            candidates.Remove(tag);
        }

        return added;
    }
}
