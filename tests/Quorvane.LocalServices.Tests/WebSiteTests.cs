/*
 * Checks what the server hands out over plain HTTP: the configuration, the announcement and the
 * package files. The first test follows addresses out of the configuration as a client would, the
 * second compares a package's listing with its bytes, and the third asks for paths that must all
 * end in 404.
 */
using System.Net;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Quorvane.LocalServices.Tests;

public sealed class WebSiteTests : IDisposable
{
    private readonly TestServer mServer = new();

    public void Dispose() => mServer.Dispose();

    [Fact]
    public async Task TheConfigurationLeadsToEverythingElse()
    {
        var config = XElement.Parse(await Get("/config/9.8.7.xml"));

        Assert.StartsWith("http://127.0.0.1:", mServer.Url, StringComparison.Ordinal);
        Assert.Equal(mServer.Url + "/game", Value("AndroidServer"));
        Assert.All(["HasNewVersion", "Update", "ForceUpdate"], key => Assert.Equal("0", Value(key)));
        // The packages folder has no files yet, so the list is an empty object rather than an
        // error.
        Assert.Equal("""{"filelist":{}}""", await Get(Value("AndroidBackendResPath") + "packageinfo.json"));

        var announcement = await Get(Value("AnnouncementUrl"));
        Assert.Equal(announcement, await Get("/announcement/"));
        Assert.All(["English", "ChineseSimplified"], name =>
        {
            var language = XElement.Parse(announcement).Element(name)!;
            Assert.NotEmpty(language.Element("Overview")!.Element("Title")!.Value);
            Assert.NotEmpty(language.Element("Overview")!.Element("Content")!.Value);
            Assert.NotEmpty(language.Element("Detail")!.Element("Content")!.Value);
        });

        string Value(string key) => config.Element(key)!.Value;
    }

    // The digests are Python's: md5(data) below 3 MiB, and md5(data[::201]) from there on.
    [Theory]
    [InlineData(3145727, "ad5da71ca69518ba09b34ed7efbbd1cd")]
    [InlineData(3145728, "08b45545ac98c3a5bcd263ac80077dfb")]
    public async Task AFileInThePackagesFolderIsListedAndServed(int length, string md5)
    {
        // The lengths are 3 MiB less one byte and exactly 3 MiB, one on each side of the switch
        // from hashing all bytes to hashing every 201st.
        var bytes = Enumerable.Range(0, length).Select(index => (byte)(index % 251)).ToArray();
        // Write is called for its side effect of making the folder and for the path it returns;
        // the real bytes then replace the empty text.
        File.WriteAllBytes(mServer.Data.Write($"{LocalServer.PackagesFolder}/scenes_attic", ""), bytes);

        var entry = JsonNode.Parse(await Get("/packages/packageinfo.json"))!["filelist"]!["scenes_attic"]!;

        Assert.Equal((length, md5), ((int)entry["len"]!, (string?)entry["md5"]));
        Assert.Equal(bytes, await mServer.Http.GetByteArrayAsync(mServer.Url + "/packages/scenes_attic"));
    }

    [Fact]
    public async Task NoFileOutsideTheSiteIsServed()
    {
        await mServer.LogIn();
        var secret = mServer.Data.Write("secret", "The butler did it.");
        mServer.Data.Write("site/secret", "");
        mServer.Data.Write($"{LocalServer.PackagesFolder}/inner/secret", "");
        // Creating a symbolic link on Windows can need special rights, so there the link target is
        // merely a missing file.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(mServer.Data[$"{LocalServer.PackagesFolder}/link"], secret);
        }

        // The same escapes are tried plainly, percent-encoded, with encoded backslashes and as an
        // absolute path. StatusOf sends them unchanged; an ordinary Uri would fold the dots away
        // before the server saw them.
        string[] targets =
        [
            "/", "/secret", "/server/game.db", "/../secret", "/config/../../secret", "/announcement/..%2fsecret", "/packages/",
            "/packages/../secret", "/packages/..%2f..%2fsecret", "/packages/%2e%2e/%2e%2e/secret", "/packages/..%5c..%5csecret",
            "/packages/" + secret, "/packages/" + Uri.EscapeDataString(secret), "/packages/inner/secret", "/packages/link",
        ];
        foreach (var target in targets)
        {
            // The target is part of both tuples so that a failure names the path concerned.
            Assert.Equal((target, HttpStatusCode.NotFound), (target, await mServer.StatusOf(target)));
        }

        // The list must leave out the nested file and the link too, not just refuse to serve them.
        Assert.Equal("""{"filelist":{}}""", await Get("/packages/packageinfo.json"));
    }

    private Task<string> Get(string path) => mServer.Http.GetStringAsync(mServer.Url + path);
}
