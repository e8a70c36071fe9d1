using System.Xml;

namespace Quorvane.Frontend;

/// <summary>
/// The announcement's row: its title and summary in the current language. The document is fetched once a run, by one
/// load on the window manager that outlives the mail window; a row only watches for it, so a load that ends after the
/// window has closed touches nothing.
/// </summary>
public sealed class AnnouncementItem : Component
{
    public const string DefaultAddress = "/announcement/";

    private const float RetrySeconds = 5;
    private const int TimeoutSeconds = 5;

    private static readonly PerRun<string> Loaded = new(() => "");
    private static readonly PerRun<bool> Loading = new();

    public Text TitleText = null!;
    public Text ContentText = null!;

    /// <summary>Shown until the document has come.</summary>
    public Node WaitIcon = null!;

    private Action? mFinishedFunc;

    // Waiting for the document. A row that is hidden, behind a page, stops watching, so it watches again when shown.
    private bool mWaiting;

    /// <summary>The document's text, once it has come; empty until then.</summary>
    public static string sAnnouncement => Loaded.Value;

    /// <summary>Null until the row is built.</summary>
    public XmlDocument? AnnouncementXmlDoc { get; private set; }

    /// <summary>Reads a document from the web, with no document type and nothing else fetched; null when it is not XML.</summary>
    public static XmlDocument? Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return document;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>The element at the path below the current language's, or null.</summary>
    public static XmlNode? Find(XmlDocument document, string path) =>
        document.DocumentElement?.SelectSingleNode(LanguageText.GetSingleton().CurrentLanguage + "/" + path);

    /// <param name="finished">Runs once the row is built, and can be tapped.</param>
    public void Initial(Action finished)
    {
        mFinishedFunc = finished;
        if (sAnnouncement == "")
        {
            WaitIcon.Active = true;
            if (!Loading.Value)
            {
                Loading.Value = true;
                WindowManager.GetSingleton().StartRoutine(Load());
            }

            mWaiting = true;
            StartRoutine(BuildWhenLoaded());
        }
        else
        {
            WaitIcon.Active = false;
            Build();
        }
    }

    private static Steps Load()
    {
        var address = GlobalObjects.GetSingleton().GetWebConfigPath()
            + ConfigManager.GetSingleton().GetValue(ConfigValues.AnnouncementUrl, DefaultAddress);
        while (true)
        {
            var wait = new WaitForHttp();
            HttpManager.GetSingleton().HttpGet(address, null, wait.ProgressCallback, TimeoutSeconds);
            yield return wait;
            var error = wait.Error?.Message ?? (Parse(wait.Text) is null ? "not a document" : null);
            if (error is null)
            {
                (Loaded.Value, Loading.Value) = (wait.Text, false);
                yield break;
            }

            Log.Warning("Failed to announcement load: " + error);
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    protected override void OnEnable()
    {
        if (mWaiting)
        {
            StartRoutine(BuildWhenLoaded());
        }
    }

    private Steps BuildWhenLoaded()
    {
        yield return Wait.Until(() => sAnnouncement != "");
        mWaiting = false;
        WaitIcon.Active = false;
        Build();
    }

    private void Build()
    {
        AnnouncementXmlDoc = Parse(sAnnouncement)!;
        TitleText.Value = Find(AnnouncementXmlDoc, "Overview/Title")?.InnerText ?? "";
        ContentText.Value = Find(AnnouncementXmlDoc, "Overview/Content")?.InnerText ?? "";
        mFinishedFunc?.Invoke();
    }
}
