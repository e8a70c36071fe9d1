namespace Quorvane.Frontend;

/// <summary>The announcement's page.</summary>
public sealed class AnnouncementItemDetail : Component
{
    public Text ContentText = null!;

    /// <param name="element">Null for a document that has no text in the current language: the page stays empty.</param>
    public void Initial(System.Xml.XmlNode? element) => ContentText.Value = element?.InnerText ?? "";
}
