using System.Text;
using System.Xml;

namespace Quorvane.Core;

/// <summary>
/// The web configuration: the texts that are published for a version of the game, such as the game server's address.
/// A load that fails leaves the document as it was, and until one succeeds every key has its reader's default.
/// </summary>
public sealed class ConfigManager : Singleton<ConfigManager>, IManagerBase
{
    private const int Attempts = 3;
    private const int AttemptTimeout = 3;
    private const float RetryDelay = 1;

    public enum SourceType
    {
        Local,
        Net,
    }

    public XmlDocument ConfigXmlDocument { get; private set; } = new();

    public bool LoadSuccess { get; set; }

    public SourceType LoadSourceType { get; set; }

    private static string Password => GlobalObjects.GetSingleton().GetVodazAvIdName();

    public void Initial()
    {
    }

    public void Release()
    {
    }

    /// <summary>Fetches the document. The wait ends after three attempts at most; then see <see cref="LoadSuccess"/>.</summary>
    public IAwaitable LoadXmlFromUrl(string url)
    {
        LoadSuccess = false;
        return StartRoutine(Fetch(url));
    }

    /// <summary>Answers false, and logs why, when the text is not XML.</summary>
    public bool LoadXml(string content) => Load(content, SourceType.Local);

    /// <summary>Loads what <see cref="SaveXmlFile"/> wrote. Answers false when the file is missing or damaged.</summary>
    public bool LoadXmlFile(string path)
    {
        try
        {
            return EncryptUtility.ReadFile(path, Password) is { } xml && Load(Encoding.UTF8.GetString(xml), LoadSourceType);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LogFailure(failure);
            return false;
        }
    }

    /// <summary>Keeps an encrypted copy for a start without a network. A failure is only logged: this run needs no copy.</summary>
    public void SaveXmlFile(string path)
    {
        if (ConfigXmlDocument.DocumentElement is { } root)
        {
            Log.Guard(() => EncryptUtility.WriteFile(path, Encoding.UTF8.GetBytes(root.OuterXml), Password), this);
        }
    }

    public string GetValue(string key, string defVal = "") =>
        ConfigXmlDocument.DocumentElement is { } root ? XmlUtility.GetValue(root, key, defVal) : defVal;

    public List<string> GetValues(string key) =>
        ConfigXmlDocument.DocumentElement is { } root ? XmlUtility.GetValues(root, key) : [];

    private static void LogFailure(Exception failure) => Log.Info("loadXml error:" + failure.Message);

    private Steps Fetch(string url)
    {
        var fetched = false;
        for (var attempt = 0; attempt < Attempts && !fetched; attempt++)
        {
            yield return Wait.Seconds(attempt == 0 ? 0 : RetryDelay);

            var answered = false;
            var callback = new ProgressCallback<HttpRequest>
            {
                OnFinish = (request, _) =>
                {
                    answered = true;
                    fetched = Load(request.Text, SourceType.Net);
                },
                OnError = (error, _) =>
                {
                    answered = true;
                    LogFailure(error);
                },
            };
            HttpManager.GetSingleton().HttpGet(url, null, callback, AttemptTimeout);
            yield return Wait.Until(() => answered);
        }
    }

    private bool Load(string xml, SourceType source)
    {
        try
        {
            // Unlike the document's own parser, this reader refuses a document type with its entities.
            using var reader = XmlReader.Create(new StringReader(xml));
            var document = new XmlDocument();
            document.Load(reader);
            (ConfigXmlDocument, LoadSuccess, LoadSourceType) = (document, true, source);
            return true;
        }
        catch (XmlException failure)
        {
            LogFailure(failure);
            return false;
        }
    }
}
