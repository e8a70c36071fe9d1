/*
 * Checks the sheets behind the welcome gifts, the level track and its frames, and the idle coin
 * setting, against the items, packages and pictures they name. Check fetches the items, packages
 * and settings once and hands them to the checks that need them. Lookups go by a number's
 * invariant decimal text, which Text makes. Numbers splits a setting into its values, which are
 * then known only by their position.
 */
using System.Globalization;
using Quorvane.Frontend;
using Quorvane.Game;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// The welcome gifts, the level track and its frames name packages, items and pictures that exist. The gifts are as many
/// as their setting says, since the main window counts them by the setting and the gift window by the sheet. A level's
/// claims need an item of their own, or one claim would mark another, or none. The idle coins need a period above 0.
/// </summary>
internal sealed class GiftTableRule : IContentRule
{
    private const string TableName = "Table";
    private const string TrackBundle = WindowManager.WindowGroupPrefix + PlayerLevelAwardWindow.Group;

    public void Check(ContentModel content, Problems problems)
    {
        var items = content.Sheet(BagManager.TableName, BagManager.SheetName);
        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);
        var settings = content.Sheet(GameSetting.TableName, GameSetting.SheetName);
        CheckGifts(content, settings, items, packages, problems);
        CheckTrack(content, items, packages, problems);
        CheckFrames(content, problems);
        // The period is the setting's first number. A setting that Numbers cannot read whole gives
        // null, which matches no list pattern, so the test is passed over.
        if (settings.TryGetValue(nameof(GameSetting.AutoCoin), out var coins) && Numbers(coins) is [var period, ..])
        {
            problems.Require(period > 0, coins.Where, "An idle coin must take more than 0 seconds.");
        }
    }

    private static void CheckGifts(ContentModel content, IReadOnlyDictionary<string, SheetRow> settings,
        IReadOnlyDictionary<string, SheetRow> items, IReadOnlyDictionary<string, SheetRow> packages, Problems problems)
    {
        var gifts = content.Sheet(TableName, NewPlayerGiftWindow.SheetName);
        foreach (var row in gifts.Values)
        {
            var package = row.TryRead(json => (string)json["PackageId"]!, problems);
            problems.Require(package is null || packages.ContainsKey(package), row.Where, $"There is no package \"{package}\".");
        }

        // The first number is the counter's item and the third the count of gifts; the second is
        // not looked at. With "5,1,7", item 5 must be a counter and the sheet must have 7 rows. A
        // setting of fewer than three numbers does not match.
        if (settings.TryGetValue(nameof(GameSetting.NewPlayerGift), out var setting) && Numbers(setting) is [var item, _, var count, ..])
        {
            problems.Require(IsCounter(items, item), setting.Where, $"The gifts' counter {item} must be an item that is counted.");
            problems.Require(count == gifts.Count, setting.Where,
                $"The setting counts {count} gifts, and the sheet \"{NewPlayerGiftWindow.SheetName}\" has {gifts.Count}.");
        }
    }

    private static void CheckTrack(ContentModel content, IReadOnlyDictionary<string, SheetRow> items,
        IReadOnlyDictionary<string, SheetRow> packages, Problems problems)
    {
        // Both carry over from row to row: the items already taken as counters, and the level of
        // the last row that could be read.
        var (counters, last) = (new HashSet<uint>(), int.MinValue);
        foreach (var row in content.Sheet(TableName, PlayerLevelAwardWindow.SheetName).Values)
        {
            // An unreadable row leaves the level and the counters untouched, so its neighbours are
            // compared with each other.
            if (row.TryRead(json => new PlayerLevelAwardRow(json), problems) is not { } award)
            {
                continue;
            }

            problems.Require(row.Id == Text(award.Level), row.Where, $"The row of level {award.Level} must be keyed \"{award.Level}\".");
            problems.Require(award.Level > last, row.Where, "The levels must rise from row to row.");
            // Set even after a fall, so that for the levels 1, 5, 3, 4 only the 3 is reported.
            last = award.Level;
            // Add returns false for an item that an earlier row took, so the later row is the one
            // reported. It runs only when the item is a counter, so other items never enter the
            // set.
            problems.Require(IsCounter(items, award.ItemId) && counters.Add(award.ItemId), row.Where,
                $"The claims need an item that is counted, and of this row alone: {award.ItemId} is not.");
            foreach (var package in new long[] { award.PackageId, award.VipPackageId }.Select(Text).Where(id => !packages.ContainsKey(id)))
            {
                problems.Report(row.Where, $"There is no package \"{package}\".");
            }

            foreach (var picture in new[] { award.Icon, award.VipIcon }.Where(picture => !content.HasPicture(TrackBundle, picture)))
            {
                problems.Report(row.Where, $"\"{TrackBundle}\" has no picture \"{picture}\": name it in the bundle's list.");
            }
        }
    }

    private static void CheckFrames(ContentModel content, Problems problems)
    {
        var last = int.MinValue;
        foreach (var row in content.Sheet(TableName, PlayerFrame.SheetName).Values)
        {
            var frame = row.TryRead(json => new Frame((int)json["Level"], (string)json["IconName"]!, (string)json["GroupName"]!), problems);
            if (frame is null)
            {
                continue;
            }

            // Each frame names its own group, unlike the track, whose pictures share one bundle.
            var bundle = WindowManager.WindowGroupPrefix + frame.GroupName;
            problems.Require(frame.Level > last, row.Where, "The levels must rise from row to row.");
            problems.Require(content.HasPicture(bundle, frame.IconName), row.Where, $"\"{bundle}\" has no picture \"{frame.IconName}\".");
            last = frame.Level;
        }
    }

    /// <summary>
    /// A counter is an item whose "Unique" is the integer 0. An item that does not exist or has no
    /// "Unique" is not one.
    /// </summary>
    private static bool IsCounter(IReadOnlyDictionary<string, SheetRow> items, long id) =>
        items.TryGetValue(Text(id), out var row)
        && row.Value.TryGetProperty(nameof(BagTemplateItem.Unique), out var unique) && unique.TryGetInt32(out var value) && value == 0;

    /// <summary>
    /// All or nothing: "30,5" gives 30 and 5, but "30,x" gives null. Dropping only the bad part
    /// would shift the later numbers to positions with another meaning.
    /// </summary>
    private static long[]? Numbers(SheetRow row)
    {
        var parts = row.Value.ToString().Split(',');
        var numbers = parts.Select(part => long.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : (long?)null).ToArray();
        return numbers.All(number => number is not null) ? [.. numbers.Select(number => number!.Value)] : null;
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A class rather than a struct, so that null can mean a row that was not read.
    /// </summary>
    private sealed record Frame(int Level, string IconName, string GroupName);
}
