using System.Net.Mime;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;

namespace Quorvane.LocalServices;

/// <summary>What the studio's web site would publish: the configuration, the announcement and the packages.</summary>
internal sealed class WebSite(string url, PackageShelf packages)
{
    // The game shows an announcement as unread when its address is new, so a new text needs a new name here.
    private const string AnnouncementName = "welcome.xml";

    public Task ServeAsync(HttpContext context)
    {
        var response = context.Response;
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            return Refuse(response, StatusCodes.Status405MethodNotAllowed);
        }

        return context.Request.Path.Value?.Split('/') switch
        {
            ["", "config", var name] when name.EndsWith(".xml", StringComparison.Ordinal) =>
                Send(response, MediaTypeNames.Application.Xml, Configuration()),
            ["", "announcement", "" or AnnouncementName] =>
                Send(response, MediaTypeNames.Application.Xml, EmbeddedText.Read(AnnouncementName)),
            ["", "packages", PackageShelf.ListName] => Send(response, MediaTypeNames.Application.Json, packages.List().ToJson()),
            ["", "packages", var name] when packages.Find(name) is { } file => Send(response, file),
            _ => Refuse(response, StatusCodes.Status404NotFound),
        };
    }

    private static Task Send(HttpResponse response, string mediaType, string text)
    {
        response.ContentType = mediaType + "; charset=utf-8";
        return response.WriteAsync(text);
    }

    private static Task Send(HttpResponse response, FileInfo file)
    {
        response.ContentType = MediaTypeNames.Application.Octet;
        response.ContentLength = file.Length;
        return response.SendFileAsync(file.FullName);
    }

    private static Task Refuse(HttpResponse response, int status)
    {
        response.StatusCode = status;
        return Task.CompletedTask;
    }

    // The same for every version of the game: the site is always exactly as new as the game that it comes with.
    private string Configuration() => new XElement(
        "Config",
        new XElement("AndroidServer", url + GameEndpoint.BasePath),
        new XElement("AndroidBackendResPath", "/packages/"),
        new XElement("AnnouncementUrl", "/announcement/" + AnnouncementName),
        new XElement("UseCompressMsg", "0"),
        new XElement("UpdateInterval", "4"),
        new XElement("HasNewVersion", "0"),
        new XElement("Update", "0"),
        new XElement("ForceUpdate", "0"),
        new XElement("UpdateUrl", "")).ToString();
}
