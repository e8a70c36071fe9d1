namespace Quorvane.Modes;

/// <summary>The clue of each class of thing in a text-clue scene: the words that describe it.</summary>
[TemplateRecord]
public sealed class NameTextIdTemplate
{
    /// <summary>Each class once.</summary>
    public NameTextId[] NameTextIds = [];

    [TemplateRecord]
    public sealed class NameTextId
    {
        /// <summary>The class, as the clue pictures of the bundle name it: "cup" for "text_cup_1".</summary>
        public string Name = "";

        [TextId]
        public int TextId;
    }
}
