/*
 * Turns the ad configuration's XML into a dictionary of settings. GetAdSetting visits the
 * PackageSetting elements under the root's Ad elements, takes the network's name from the parent
 * Ad and the rest from the element itself, and files each result under its UniqueId. A missing
 * element or attribute becomes an empty string or list, so callers must test for empty values, not
 * for null.
 */
using System.Xml.Linq;

namespace Quorvane.Game;

/// <summary>The ids under which one ad network knows the game, on one platform and in one edition.</summary>
public sealed class AdvertisementSetting
{
    /// <summary>The key of the setting.</summary>
    public string UniqueId => AdName + Platform + Area;

    public string AdName { get; init; } = "";

    public string Platform { get; init; } = "";

    public string Area { get; init; } = "";

    public string AppId { get; init; } = "";

    /// <summary>
    /// True only when the attribute parses as a Boolean true; a missing value or "1" gives false.
    /// </summary>
    public bool Enable { get; init; }

    /// <summary>The placement id of each unit of rewarded videos.</summary>
    public IReadOnlyList<string> RewardedId { get; init; } = [];

    public IReadOnlyList<string> InterstitialId { get; init; } = [];

    public IReadOnlyList<string> TestDevice { get; init; } = [];

    /// <summary>Every setting of the ad configuration, by <see cref="UniqueId"/>.</summary>
    public static Dictionary<string, AdvertisementSetting> GetAdSetting(XDocument document)
    {
        string[] testDevices = [.. document.Elements().Elements("TestDevice").Select(device => device.Value)];
        var settings = new Dictionary<string, AdvertisementSetting>();
        foreach (var package in document.Elements().Elements("Ad").Elements("PackageSetting"))
        {
            var setting = new AdvertisementSetting
            {
                AdName = Attribute(package.Parent, "name"),
                Platform = Attribute(package, "platform"),
                Area = Attribute(package, "area"),
                Enable = bool.TryParse(Attribute(package, "enable"), out var enable) && enable,
                AppId = Attribute(package.Element("AppId"), "id"),
                RewardedId = UnitIds(package, "Rewarded"),
                InterstitialId = UnitIds(package, "interstitial"),
                TestDevice = testDevices,
            };
            // The indexer overwrites, so of two elements with the same key the later one in the
            // document wins.
            settings[setting.UniqueId] = setting;
        }

        return settings;
    }

    private static string Attribute(XElement? element, string name) => element?.Attribute(name)?.Value ?? "";

    /// <summary>
    /// Keeps the first UnitsPerType elements in document order. One without an id still takes its
    /// place, as "".
    /// </summary>
    private static string[] UnitIds(XElement package, string kind) =>
        [.. package.Elements(kind).Take(AdUnitManager.UnitsPerType).Select(unit => Attribute(unit, "id"))];
}
