/*
 * Builds a shop window in markup and lets the shop's content rule judge it. Each case changes one
 * thing against a valid page: the set of offers, what lies inside an offer's node, or the price
 * shown for a hint. Page reads the fields of NewShopWindow by reflection and makes a node for each
 * reference, so that a missing reference does not hide the mistake under test.
 */
using System.Reflection;
using Quorvane.Frontend;
using Quorvane.Game;
using Quorvane.UI;

namespace Quorvane.Content.Tests;

public sealed class ShopRuleTests
{
    private const string Offers = "1steamina 5steamina 10steamina 5hint 10hint 30hint";

    /// <summary>
    /// The second case swaps 30hint for 1hint, still six offers but not the right six. In the
    /// third, a child that blocks the pointer lies within each offer, so a tap would land on the
    /// child.
    /// </summary>
    [Theory]
    [InlineData(Offers, "", "60", null)]
    [InlineData("1steamina 5steamina 10steamina 5hint 10hint 1hint", "", "60", "each of the offers")]
    [InlineData(Offers, "<Node name='Shine'><Box BlocksPointer='true' /></Node>", "60", "must hit that node itself")]
    [InlineData(Offers, "", "50", "price of a hint is 60")]
    public void EachOfferIsOnceOnTheNodeThatATapHitsAndTheHintCostsWhatTheSettingsSay(
        string offers, string inside, string hintPrice, string? mistake)
    {
        // The other settings are 1, so a price of 60 can only come from SellHint.
        var settings = GameSetting.Keys.ToDictionary(key => key.Name, _ => "1");
        settings[nameof(GameSetting.SellHint)] = "60";
        using var content = new TestContent()
            .With("tables/Table/settings.json", $$"""{ "Setting": {{JsonMapper.ToJson(settings)}} }""")
            .WithWindow(Page(offers.Split(' '), inside, hintPrice));
        content.Options = content.Options with { Assemblies = [typeof(ShopRule).Assembly, typeof(ShopPage).Assembly] };

        var mistakes = content.Mistakes();

        Assert.Equal(mistake is null, mistakes.Length == 0);
        // Several mistakes are allowed in a faulty case, as the fault may repeat on each offer,
        // but all must carry the expected words.
        Assert.All(mistakes, found => Assert.Contains(mistake!, found));
    }

    /// <summary>A page whose every other reference is a bare node with what the field needs.</summary>
    private static string Page(string[] offers, string inside, string hintPrice)
    {
        // Only fields that hold a single node or component match; the two that take several
        // references are appended by hand below.
        var fields = typeof(NewShopWindow).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(Node) || field.FieldType.IsAssignableTo(typeof(Component)))
            .ToList();
        // Node names equal field names, which lets the references below be written as '@' and the
        // field's name.
        var nodes = fields.Select(field => $"<Node name='{field.Name}'>{PartsFor(field.FieldType)}</Node>")
            .Concat(offers.Select(name => $"<Node name='{name}'><Box BlocksPointer='true' /><DynamicEventGameObject />{inside}</Node>"))
            .Concat(Enumerable.Range(0, 5).Select(group => $"<Node name='Group{group}' />"));
        var references = fields.Select(field => $"{field.Name}='@{field.Name}'")
            .Append($"ShopItemButton='{string.Join(' ', offers.Select(name => "@" + name))}'")
            .Append("ShopGroup='@Group0 @Group1 @Group2 @Group3 @Group4'");
        // The price is put in by replacing the exact markup that PartsFor yields for a plain Text
        // field. If that markup changes, the replacement finds nothing and the page shows no
        // price.
        return $"""
            <Node anchor='fill'>
              <NewShopWindow {string.Join(' ', references)} />
              {string.Join('\n', nodes)}
            </Node>
            """.Replace("<Node name='HintFindoutGoldText'><Text /></Node>", $"<Node name='HintFindoutGoldText'><Text Value='{hintPrice}' /></Node>");
    }

    /// <summary>
    /// The default arm writes the type's own name as an element. Types that need company, such as a
    /// Text beside a LanguageTextBox, must have an arm before it.
    /// </summary>
    private static string PartsFor(Type type) => type switch
    {
        _ when type == typeof(LanguageTextBox) => "<Text /><LanguageTextBox />",
        _ when type == typeof(CountdownText) => "<Text /><CountdownText Countdown='@.' />",
        _ when type == typeof(Host.Button) => "<Host.Button />",
        _ when type == typeof(Node) => "",
        _ => $"<{type.Name} />",
    };
}
