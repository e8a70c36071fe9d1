namespace Quorvane.Content;

/// <summary>
/// A rule of the game's own that the content must keep. Every class of this tool that implements it is found and run,
/// once the content is otherwise sound and its bundles are packed.
/// </summary>
internal interface IContentRule
{
    void Check(ContentModel content, Problems problems);
}
