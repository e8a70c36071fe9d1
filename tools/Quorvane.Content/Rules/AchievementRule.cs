using System.Globalization;
using System.Text.Json;
using Quorvane.Game;
using Quorvane.Home;
using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// The achievements and their milestones are keyed from "1", the comment lines from "0", all without gaps, since the
/// game reads them by counting. What a row names exists. A counter is kept only when an achievement reads it, so every
/// comment line, and the ghost that ads win, needs an achievement that reads its counter. A row must also name a trigger
/// that the game fires and a counter that it writes, or nobody could ever earn it.
/// </summary>
internal sealed class AchievementRule : IContentRule
{
    private const string Bundle = "ui_" + AchievementFollow.Group;
    private const string AdCounter = "OnWatchAd";

    // What some screen of the game raises today. A name joins these with the code that raises it: nothing shares yet, no
    // ticket is spent, and stamina, spins and rank lists count nothing.
    private static readonly HashSet<string> Triggers = ["OnOpeningWindow", "OnUseHint", "OnSceneMissionCompleted",
        "OnSceneAllCompleted", "OnWatchAd", "OnActorFindout", "OnSwitchSceneTime", "OnEnterSceneSelector", "OnMoonLevelUp",
        "OnFindGhost"];

    private static readonly HashSet<string> Counters = ["OnOpeningWindow", "OnWatchAd", "OnActorFindout", "OnSwitchSceneTime",
        "OnEnterSceneSelector", "OnMoonLevelUp", SceneSurvivalTimeLogic.RoundsCheckName];

    private const string MissionCompleted = "OnSceneMissionCompleted_", AllCompleted = "OnSceneAllCompleted_", Finds = "OnActorFindout_";

    public void Check(ContentModel content, Problems problems)
    {
        var achievements = content.Sheet(AchievementFollow.TableName, AchievementFollow.SheetName);

        // Taken from rows that fail to read as well, so that one fault is not reported again at each line that reads it.
        var counters = achievements.Values
            .Select(row => row.Value.ValueKind == JsonValueKind.Object && row.Value.TryGetProperty("CheckName", out var name)
                && name.ValueKind == JsonValueKind.String ? name.GetString() : null)
            .OfType<string>().ToHashSet(StringComparer.Ordinal);
        CheckKeys(achievements, 1, problems);
        var scenes = SceneNames(content);
        foreach (var row in achievements.Values)
        {
            if (row.TryRead(JsonMapper.ToObject<AchievementFollow.Achievement>, problems) is not { } ach)
            {
                continue;
            }

            problems.Require(ach.TemplateId.ToString(CultureInfo.InvariantCulture) == row.Id, row.Where, $"\"TemplateId\" must be {row.Id}.");
            problems.Require(ach.Trigger.Length > 0 && ach.CheckName.Length > 0, row.Where, "An achievement needs a \"Trigger\" and a \"CheckName\".");
            problems.Require(ach.CheckCount > 0 && ach.AwardPoint > 0, row.Where, "\"CheckCount\" and \"AwardPoint\" must be above 0.");
            RequirePicture(ach.Icon, row.Where);
            RequireTexts(row.Where, ach.TitleId, ach.DescId);
            RequireFired(ach.Trigger, row.Where);
            problems.Require(ach.CheckName.Length == 0 || IsWritten(ach.CheckName, scenes), row.Where,
                $"Nothing in the game writes the counter \"{ach.CheckName}\", so nobody could earn this.");
        }

        var milestones = content.Sheet(AchievementFollow.TableName, AchievementWindow.IconSheetName);
        CheckKeys(milestones, 1, problems);
        var bits = new HashSet<int>();
        foreach (var row in milestones.Values)
        {
            if (row.TryRead(json => new Milestone(json), problems) is not { } milestone)
            {
                continue;
            }

            problems.Require(milestone.IconId is >= 1 and <= 32 && bits.Add(milestone.IconId), row.Where,
                $"\"IconId\" {milestone.IconId} must be a bit of its own, from 1 to 32.");
            problems.Require(content.Sheet(BagManager.TableName, AwardManager.SheetName).ContainsKey(milestone.PackageId), row.Where,
                $"{BagManager.TableName}.{AwardManager.SheetName} has no row \"{milestone.PackageId}\".");
            problems.Require(milestone.AchievementPoint > 0, row.Where, "\"AchievementPoint\" must be above 0.");
            RequirePicture(milestone.ResName, row.Where);
        }

        var lines = content.Sheet(BarrageManager.TableName, BarrageManager.SheetName);
        CheckKeys(lines, 0, problems);
        foreach (var row in lines.Values)
        {
            if (row.TryRead(JsonMapper.ToObject<BarrageManager.Barrage>, problems) is not { } line)
            {
                continue;
            }

            RequireTexts(row.Where, line.TextId);
            RequireCounter(line.CheckName, row.Where);
            RequireFired(line.Trigger, row.Where);
            problems.Require(line.MinSpeed > 0 && line.MinSpeed <= line.MaxSpeed, row.Where, "The speeds must be above 0, the least first.");
            problems.Require(line.CheckCount >= BarrageManager.AnyCount, row.Where, "\"CheckCount\" must be a count, or -1 for any.");
        }

        // Content without achievements, as a part checked alone, has no counters to ask for.
        if (achievements.Count > 0
            && content.Sheet(GameSetting.TableName, GameSetting.SheetName).TryGetValue(nameof(GameSetting.GhostWhenAdEnough), out var goal))
        {
            RequireCounter(AdCounter, goal.Where);
        }

        void RequireCounter(string name, SourceLine where) =>
            problems.Require(counters.Contains(name), where, $"No achievement reads \"{name}\", so that counter is never kept.");

        void RequireFired(string trigger, SourceLine where) =>
            problems.Require(trigger.Length == 0 || Triggers.Contains(trigger), where, $"Nothing in the game fires \"{trigger}\".");

        void RequirePicture(string name, SourceLine where) =>
            problems.Require(content.HasPicture(Bundle, name), where, $"\"{Bundle}\" has no picture \"{name}\".");

        void RequireTexts(SourceLine where, params int[] ids)
        {
            foreach (var id in ids)
            {
                problems.Require(content.HasText(id), where, $"There is no text {id}.");
            }
        }
    }

    /// <summary>Counters by name, or by a prefix and a scene's name or type, as the follower writes them.</summary>
    private static bool IsWritten(string counter, HashSet<string> scenes)
    {
        var types = Enum.GetNames<SceneInfo.SceneType>();
        return Counters.Contains(counter)
            || (counter.StartsWith(MissionCompleted, StringComparison.Ordinal) && counter[MissionCompleted.Length..] is var won
                && (scenes.Contains(won) || types.Contains(won)))
            || (counter.StartsWith(AllCompleted, StringComparison.Ordinal) && scenes.Contains(counter[AllCompleted.Length..]))
            || (counter.StartsWith(Finds, StringComparison.Ordinal) && counter[Finds.Length..] is var found
                && (types.Contains(found) || scenes.Any(scene => found.StartsWith(scene + "_", StringComparison.Ordinal))));
    }

    // A scene's name is its picture set and, past the first, its level; rows that cannot be read are the scene rule's.
    private static HashSet<string> SceneNames(ContentModel content) => content.Sheet(SceneManager.TableName, "Scene").Values
        .Select(row => row.TryRead(json => new SceneInfo(json), new Problems()))
        .OfType<SceneInfo>()
        .Select(scene => scene.SceneName)
        .ToHashSet(StringComparer.Ordinal);

    private static void CheckKeys(IReadOnlyDictionary<string, SheetRow> sheet, int first, Problems problems)
    {
        foreach (var (index, row) in sheet.Values.Index())
        {
            var key = (first + index).ToString(CultureInfo.InvariantCulture);
            if (row.Id != key)
            {
                problems.Report(row.Where, $"The keys count from \"{first}\" without gaps, so this row must be \"{key}\".");
                return;
            }
        }
    }

    private sealed class Milestone(JsonData json)
    {
        public string PackageId { get; } = (string)json["PackageId"]!;
        public int IconId { get; } = (int)json["IconId"];
        public string ResName { get; } = (string)json["ResName"]!;
        public int AchievementPoint { get; } = (int)json["AchievementPoint"];
    }
}
