/*
 * Checks how JsonMapper turns the nested Save class into JSON and back. The expected texts fix the
 * member order, the number formats and the wording of errors, in which a failure inside nested
 * data is prefixed with the members that lead to it. Save mixes fields, a read-only property and
 * excluded members so that these rules can be seen together.
 */
using System.Text.Json.Serialization;

namespace Quorvane.Host.Tests;

public class JsonMapperTests
{
    [Fact]
    public void PropertiesComeBeforeFieldsAndEverythingReadsBack()
    {
        var record = new Save
        {
            stamina = 2.7f,
            level = uint.MaxValue,
            items = { [17] = 2, [3] = 1 },
            scenes = [new Save { day = DayOfWeek.Friday }],
            times = [long.MinValue],
            open = true,
        };
        // The enum is written as its number, so Friday is 5, and dictionary entries keep the order
        // in which they were added. The line breaks are for reading and are removed before
        // comparing.
        const string Text = """
            {"Whole":2,"name":null,"stamina":2.7,"level":4294967295,"day":0,"items":{"17":2,"3":1},"scenes":[
            {"Whole":0,"name":null,"stamina":0.0,"level":1,"day":5,"items":{},"scenes":null,"times":[]}],"times":[-9223372036854775808]}
            """;
        Assert.Equal(Text.ReplaceLineEndings(""), JsonMapper.ToJson(record));
        Assert.Equal(Text.ReplaceLineEndings(""), JsonMapper.ToJson(JsonMapper.ToObject<Save>(Text)));
    }

    [Fact]
    public void MissingMembersKeepTheirDefaultsAndStrangeOnesAreSkipped()
    {
        // Whole has no setter, so its text value is skipped rather than refused. An explicit null
        // does replace the default of items, unlike a missing member.
        var record = JsonMapper.ToObject<Save>("""{"Whole":"x","old":[{}],"open":true,"stamina":3,"items":null}""");
        Assert.Equal((3f, 1u, false), (record.stamina, record.level, record.open));
        Assert.Null(record.items);
    }

    [Theory]
    [InlineData("null", "Expected Save but found null.")]
    [InlineData("[]", "Expected an object but found [].")]
    [InlineData("""{"level":-1}""", "level: -1 does not fit in UInt32.")]
    [InlineData("""{"level":null}""", "level: Expected an integer but found null.")]
    [InlineData("""{"times":{}}""", "times: Expected an array but found {}.")]
    [InlineData("""{"items":{"x":1}}""", "items: The key \"x\" is not an integer.")]
    [InlineData("""{"scenes":[{"name":5}]}""", "scenes: name: Expected a string but found 5.")]
    public void AValueThatCannotBeConvertedIsNamed(string json, string message) =>
        Assert.Equal(message, Assert.Throws<JsonDataException>(() => JsonMapper.ToObject<Save>(json)).Message);

    [Fact]
    public void OddKeysAndCyclesAreRefused()
    {
        // The type of the key is refused, even though "1" could be read as a float.
        var failure = Assert.Throws<JsonDataException>(() => JsonMapper.ToObject<Dictionary<float, int>>("""{"1":1}"""));
        Assert.Equal("Un-support key type:System.Single", failure.Message);

        var loop = new Save();
        loop.scenes = [loop];
        Assert.Throws<JsonDataException>(() => JsonMapper.ToJson(loop));
    }

    public sealed class Save
    {
        public string? name;
        public float stamina;
        /// <summary>
        /// A default other than zero shows whether a missing member was left alone or overwritten.
        /// </summary>
        public uint level = 1;
        public DayOfWeek day;
        public Dictionary<uint, int> items = [];
        public List<Save>? scenes;
        public long[] times = [];

        [NonSerialized]
        public bool open;

        public int Whole => (int)stamina;

        /// <summary>
        /// Without this attribute each Save would contain itself, and writing it would fail as a
        /// cycle.
        /// </summary>
        [JsonIgnore]
        public Save Self => this;
    }
}
