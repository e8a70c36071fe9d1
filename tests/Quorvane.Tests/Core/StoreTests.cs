/*
 * Exercises what keeps a player's data on disk: the XML stores, plain and encrypted, the plain
 * file of counted texts, and the text files. Tests of the XML stores write through one instance
 * and read through a new one, so the values must have come from the file. Others put damaged or
 * foreign content in the store's place: it must open empty, and the old content must be kept under
 * a name ending in damaged and a number once something new is saved.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Tests.Core;

public sealed class StoreTests
{
    private const string Password = "sesame";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ValuesOfEveryKindSurviveAReopening(bool encrypted)
    {
        using var host = new TestHost();
        IPersistent Open() => encrypted ? new XmlPersistentEncrypt("store", Password) : new XmlPersistent("store");
        // Each text serves as both key and value. They cover what XML easily loses: empty and
        // blank text, markup, a carriage return, and characters outside the basic plane.
        string[] texts = ["", " ", "<a b=\"c\">&'", "one\r\ntwo\t", "鸭子 🦆"];
        var store = Open();
        // Opening a store that does not exist creates a file with no bytes in it.
        Assert.Empty(File.ReadAllBytes(host.Data["store"]));

        store.SaveData("int", -5);
        store.SaveData("float", 0.1f);
        store.SaveData("uint", uint.MaxValue);
        store.SaveData("bool", true);
        store.SaveData("maps", new XmlDictionary<int, XmlDictionary<string, int>> { [1] = [], [2] = new() { ["duck"] = 3 } });
        Array.ForEach(texts, text => store.SaveData(text, text));

        // No call to save is needed in between, as each change is written at once.
        store = Open();
        Assert.Equal((-5, 0.1f), (store.LoadDataInt("int"), store.LoadDataFloat("float")));
        Assert.Equal((uint.MaxValue, true), (store.LoadDataUInt("uint"), store.LoadDataBool("bool")));
        Assert.Equal(3, store.LoadData<XmlDictionary<int, XmlDictionary<string, int>>>("maps")![2]["duck"]);
        Assert.Equal(texts, texts.Select(store.LoadDataString));
        // A value read as another type throws; it is not converted.
        Assert.Throws<InvalidOperationException>(() => store.LoadDataBool("int"));

        store.RemoveData("int");
        // An absent number loads as 0, so HasData is needed to tell it from a stored 0.
        Assert.Equal((false, 0, true), (Open().HasData("int"), Open().LoadDataInt("int"), Open().HasData("bool")));
        store.Clear();
        Assert.Null(Open().LoadDataString(" "));
    }

    [Fact]
    public void TheStoreIsADictionaryOfXmlDocuments()
    {
        using var host = new TestHost();
        new XmlPersistentEncrypt("store", Password).SaveData("gold", 5);

        var root = XElement.Load(new MemoryStream(EncryptUtility.ReadFile(host.Data["store"], Password)!));

        Assert.Equal("XmlDictionaryOfStringString", root.Name);
        var item = Assert.Single(root.Elements("Item"));
        Assert.Equal("gold", (string?)item.Element("Key")?.Element("string"));
        // Each value is a whole XML document of its own, kept as text inside the outer one. Stores
        // already on disk depend on this shape and on the element names.
        Assert.Equal("""<?xml version="1.0" encoding="utf-16"?><int>5</int>""", (string?)item.Element("Value")?.Element("string"));
    }

    [Fact]
    public void AnIndentedDocumentIsReadAndOneWithAKeyTwiceOpensEmpty()
    {
        using var host = new TestHost();
        const string Item = """
              <Item>
                <Key> <string>gold</string> </Key>
                <Value> <string>&lt;int&gt;5&lt;/int&gt;</string> </Value>
              </Item>

            """;
        // Replaces the store's file with the given items and opens it, so the three calls below do
        // not affect each other.
        XmlPersistentEncrypt Open(string items)
        {
            var document = $"<XmlDictionaryOfStringString>\n{items}</XmlDictionaryOfStringString>";
            EncryptUtility.WriteFile(host.Data["store"], Encoding.UTF8.GetBytes(document), Password);
            return new XmlPersistentEncrypt("store", Password);
        }

        Assert.Equal(5, Open(Item).LoadDataInt("gold"));
        Assert.False(Open("").HasData("gold"));
        Assert.False(Open(Item + Item).HasData("gold"));
        // The one warning comes from the doubled key. Blanks between elements and a dictionary
        // without items are both accepted quietly.
        Assert.Single(host.Logged, record => record.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The cases are text that is no XML, XML of another kind, an item without its value, and null
    /// for a folder in the file's place.
    /// </summary>
    [Theory]
    [InlineData("not XML at all")]
    [InlineData("<int>5</int>")]
    [InlineData("<XmlDictionaryOfStringString><Item><Key><string>a</string></Key></Item></XmlDictionaryOfStringString>")]
    [InlineData(null)]
    public void AStoreThatHoldsNoDictionaryOrIsAFolderLetsTheGameStartAndIsKeptWhenReplaced(string? document)
    {
        using var game = TestGame.WithManagers();
        var path = game.Data["application.store"];
        File.Delete(path);
        if (document is null)
        {
            Directory.CreateDirectory(Path.Join(path, "inside"));
        }
        else
        {
            // Encrypted with the game's own password, so that decryption works and the content
            // alone is at fault.
            EncryptUtility.WriteFile(path, Encoding.UTF8.GetBytes(document), game.Root.GetVodazAvIdName());
        }

        var before = document is null ? null : File.ReadAllBytes(path);
        game.Restart();
        // Reading does not touch the bad store; the save below is what moves it aside.
        Assert.False(game.Root.Persistent.HasData("a"));
        game.Root.SaveJson("case", new JsonData { ["keys"] = 1 });
        game.Restart();

        Assert.Equal("""{"keys":1}""", game.Root.LoadJson("case")?.ToJson());
        if (before is null)
        {
            Assert.True(Directory.Exists(Path.Join(path + ".damaged-1", "inside")));
        }
        else
        {
            // The content set aside is the same byte for byte, so nothing of it is lost.
            Assert.Equal(before, File.ReadAllBytes(path + ".damaged-1"));
        }
    }

    [Fact]
    public void AStoreThatDoesNotDecryptOpensEmptyAndIsKeptWhenReplaced()
    {
        using var host = new TestHost();
        new XmlPersistentEncrypt("store", "first").SaveData("gold", 1);

        var store = new XmlPersistentEncrypt("store", "second");
        Assert.False(store.HasData("gold"));
        Assert.Single(host.Logged, record => record.Level == LogLevel.Warning);
        // Opening with the wrong password left the file as it was, and the right one still reads
        // it.
        Assert.Equal(1, new XmlPersistentEncrypt("store", "first").LoadDataInt("gold"));

        store.RemoveData("absent");
        store.SaveData("gold", 2);
        // Clear replaces the file just as a save does, so the second store is set aside too, under
        // the next free number.
        new XmlPersistentEncrypt("store", "third").Clear();

        Assert.Equal(1, new XmlPersistentEncrypt("store.damaged-1", "first").LoadDataInt("gold"));
        Assert.Equal(2, new XmlPersistentEncrypt("store.damaged-2", "second").LoadDataInt("gold"));
        // The current store and the two set aside: removing the absent key made no further copy.
        Assert.Equal(3, Directory.GetFiles(host.Data.Path).Length);
    }

    [Fact]
    public void WhatXmlCannotHoldIsRefusedAndTheStoreGoesOn()
    {
        using var host = new TestHost();
        var store = new XmlPersistentEncrypt("store", Password);

        Assert.Throws<XmlException>(() => store.SaveData("\0", 1));
        Assert.Throws<InvalidOperationException>(() => store.SaveData("name", "\0"));
        // The refused entries must not stay in the dictionary, or this save would fail on them as
        // well.
        store.SaveData("gold", 2);

        Assert.Equal(2, new XmlPersistentEncrypt("store", Password).LoadDataInt("gold"));
    }

    [Fact]
    public void JsonInTheApplicationStoreSurvivesARestart()
    {
        using var game = TestGame.WithManagers();
        game.Root.SaveJson("case", new JsonData { ["keys"] = ["duck", 2] });

        game.Restart();

        Assert.Equal("""{"keys":["duck",2]}""", game.Root.LoadJson("case")?.ToJson());
        Assert.Null(game.Root.LoadJson("absent"));
    }

    [Fact]
    public void ThePlainFileHoldsCountedTextsAndKeepsWhatPrecedesDamage()
    {
        using var host = new TestHost();
        var file = new PersistentFile("plain");
        var longKey = new string('k', 200);
        file.SetString("a", "b");
        file.SetString(longKey, "");
        // The file starts with the number of entries in four bytes, lowest first, then holds each
        // key and value behind its length. Lengths take seven bits a byte, and the high bit says
        // that more follows: 200 is 72 + 128, so 72 with the high bit gives 0xC8, then 1. The
        // closing 0 is the empty value.
        byte[] expected = [2, 0, 0, 0, 1, .. "a"u8, 1, .. "b"u8, 0xC8, 0x01, .. Encoding.ASCII.GetBytes(longKey), 0];
        Assert.Equal(expected, File.ReadAllBytes(host.Data["plain"]));

        // The first entry ends after 8 bytes and the long key's length takes two more, so 20 bytes
        // cut that key after ten letters.
        File.WriteAllBytes(file.Path, expected[..20]);
        file.LoadPersistentData();

        Assert.Single(host.TakeErrors());
        // The whole entry before the cut is kept, the cut one is dropped, and an absent key reads
        // as empty text.
        Assert.Equal(("b", false, ""), (file.GetString("a"), file.HasKey(longKey), file.GetString("absent")));
    }

    [Fact]
    public void TextFilesComeBackAndTheEncryptedOneGainsANewline()
    {
        using var folder = new TempFolder();
        var (plain, secret) = (new StringFile(), new StringEncryptFile(Password));
        plain.Save(folder["plain"], "鸭");
        secret.Save(folder["secret"], "鸭");

        // The plain file begins with the three bytes of the UTF-8 byte order mark, which loading
        // takes off again.
        Assert.Equal([0xEF, 0xBB, 0xBF, .. "鸭"u8], File.ReadAllBytes(folder["plain"]));
        Assert.Equal(("鸭", "鸭\n"), (plain.Load(folder["plain"]), secret.Load(folder["secret"])));
        // A wrong password gives null, just as a missing file does, so callers cannot tell the two
        // apart by the result.
        Assert.Null(new StringEncryptFile("another").Load(folder["secret"]));
        Assert.Null(plain.Load(folder["missing"]));
        Assert.Null(secret.Load(folder["missing"]));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsLoggedAndThrownAndLeavesTheLastOne()
    {
        using var host = new TestHost();
        var file = new StringEncryptFile(Password);
        file.Save(host.Data["save"], "old");
        // A folder under the temporary name blocks the save before it reaches the real file, so
        // the last good content must survive.
        Directory.CreateDirectory(host.Data["save.tmp"]);

        var failure = Assert.ThrowsAny<Exception>(() => file.Save(host.Data["save"], "new"));

        // The same failure is both logged and thrown, so a caller that catches it need not log it
        // again.
        Assert.EndsWith("StringEncryptFile error:" + failure.Message, Assert.Single(host.TakeErrors()));
        Assert.Equal("old\n", file.Load(host.Data["save"]));
    }
}
