/*
 * Checks JsonData as a tree that is built in code or parsed, read by name or position, and written
 * back to text. Several tests send text through Parse and ToJson together, so reading and writing
 * have to agree on order, number kinds and escapes. Bad input and wrong conversions go through
 * Failure, which insists on a JsonDataException and hands back its message.
 */
namespace Quorvane.Host.Tests;

public class JsonDataTests
{
    [Fact]
    public void AMessageIsBuiltWithInitialisersAndWrittenInOrder()
    {
        string[] names = ["月", "a\"b\n"];
        var message = new JsonData
        {
            ["z"] = 1,
            ["a"] = [true, 4000000000u, 0.1f, 2.0, JsonData.Null, []],
            ["names"] = [.. names],
            ["none"] = null,
            ["gone"] = 0,
            ["inner"] = new JsonData(),
        };
        // Assigning to an existing name keeps its place, so "z" is still written first.
        message["z"] = "last";
        message.Remove("gone");

        // 0.1f is written by its shortest float digits, and 2.0 keeps its fraction so that it
        // reads back as a Double.
        const string Text = """{"z":"last","a":[true,4000000000,0.1,2.0,null,[]],"names":["月","a\"b\n"],"none":null,"inner":{}}""";
        Assert.Equal(Text, message.ToJson());
        Assert.Equal(Text, JsonData.Parse("\uFEFF" + Text + "\n").ToJson());
    }

    /// <summary>
    /// The numbers sit at the borders: 2147483648 is one above the largest int, and
    /// 9223372036854775808 one above the largest long, so it falls to Double.
    /// </summary>
    [Theory]
    [InlineData("-2147483648", JsonKind.Int)]
    [InlineData("2147483648", JsonKind.Long)]
    [InlineData("9223372036854775808", JsonKind.Double)]
    [InlineData("1.0", JsonKind.Double)]
    [InlineData("1e2", JsonKind.Double)]
    [InlineData("\"1\"", JsonKind.String)]
    public void KindsAreToldApartAndSurviveWriting(string text, JsonKind kind) =>
        Assert.Equal(kind, JsonData.Parse(JsonData.Parse(text).ToJson()).Kind);

    [Fact]
    public void ASheetIsReadByNameByPositionAndInOrder()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so the long must be read
        // without passing through one.
        var sheet = JsonData.Parse("""{"7":{"Exp":100,"Tip":null},"2":{"Exp":9007199254740993,"Tip":"look"}}""");
        Assert.Equal(["7", "2"], sheet.Keys);
        Assert.Equal([100, 9007199254740993], sheet.Select(row => (long)row["Exp"]));
        Assert.Equal(100f, (float)sheet[0]["Exp"]);
        Assert.Equal([null, "look"], sheet.Select(row => (string?)row.Find("Tip")));
        // Find gives null for a missing member, while Has is true for one that is present with a
        // null value.
        Assert.Null((int?)sheet["7"].Find("Gold"));
        Assert.True(sheet["7"].Has("Tip"));
    }

    [Fact]
    public void AMissingMemberOrAWrongKindSaysWhatWasFound()
    {
        var row = JsonData.Parse("""{"a":"12","b":-1,"c":1.5}""");
        Assert.Equal("""No member "d" in {"a":"12","b":-1,"c":1.5}.""", Failure(() => row["d"]));
        Assert.Equal("""Expected a 32-bit integer but found "12".""", Failure(() => (int)row["a"]));
        Assert.Equal("Expected an unsigned 32-bit integer but found -1.", Failure(() => (uint)row["b"]));
        Assert.Equal("Expected an integer but found 1.5.", Failure(() => (long)row["c"]));
        Assert.Equal("Expected a string but found -1.", Failure(() => (string)row["b"]));
        Assert.Equal("Expected an object but found -1.", Failure(() => row["b"]["x"]));
        Assert.StartsWith("No item 3", Failure(() => row[3]));
    }

    [Fact]
    public void TheKeptTextIsDroppedByOwnChangesOnly()
    {
        var root = JsonData.Parse("""{"done":{}}""");
        Assert.Equal("""{"done":{}}""", root.ToString());
        Assert.True(root.IsChanged);
        root.ToKeptJson();

        // A change inside a child does not reach the root, so the root goes on returning its kept
        // text until MarkChanged is called on it.
        root["done"]["5"] = 1;
        Assert.False(root.IsChanged);
        Assert.Equal("""{"done":{}}""", root.ToKeptJson());
        root.MarkChanged();
        Assert.Equal("""{"done":{"5":1}}""", root.ToKeptJson());

        root["done"].Clear();
        Assert.Equal("""{"done":{}}""", root.ToJson());
        root["count"] = "3";
        Assert.True(root.IsChanged);
    }

    [Fact]
    public void WhatIsNotJsonFailsWithOneException()
    {
        // The last text nests 100000 arrays: it has to fail with an exception, since a stack
        // overflow could not be caught.
        string[] texts = ["", " ", "{", "[1,]", """{"a":}""", "{} x", "1 2", "<html>", "1e999", "\"\\ud800\"", new('[', 100000)];
        Assert.All(texts, text => Failure(() => JsonData.Parse(text)));
        Failure(() => JsonData.Parse([(byte)'"', 0xFF, (byte)'"']));

        var loop = new JsonData();
        loop["self"] = loop;
        Failure(loop.ToJson);
        Failure(JsonData.ArrayOf(float.NaN).ToJson);
    }

    private static string Failure(Func<object> action) => Assert.Throws<JsonDataException>(action).Message;
}
