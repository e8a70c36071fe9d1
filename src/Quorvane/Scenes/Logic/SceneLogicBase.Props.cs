/*
 * Ties each prop to a picture and a text id through two records keyed by one enum. A new prop
 * needs an enum member plus a field and a switch arm in both records; without the arm, its lookup
 * falls through to the default.
 */
namespace Quorvane.Scenes;

// The props that help the player in a run.
public partial class SceneLogicBase
{
    /// <summary>
    /// Values are implicit, from 0 for Half to 5 for Radar, so inserting or reordering members
    /// renumbers those after them.
    /// </summary>
    public enum GamePropType
    {
        Half,
        ExtraTime,
        Hint,
        Freeze,
        Bigger,
        Radar,
    }

    /// <summary>A picture for each prop.</summary>
    [TemplateRecord]
    public sealed class GamePropSprite
    {
        public Sprite? Half;
        public Sprite? ExtraTime;
        public Sprite? Hint;
        public Sprite? Freeze;
        public Sprite? Bigger;
        public Sprite? Radar;

        /// <summary>
        /// Null means either a picture left unset or a value outside the enum, such as 6.
        /// </summary>
        public Sprite? Get(GamePropType prop) => prop switch
        {
            GamePropType.Half => Half,
            GamePropType.ExtraTime => ExtraTime,
            GamePropType.Hint => Hint,
            GamePropType.Freeze => Freeze,
            GamePropType.Bigger => Bigger,
            GamePropType.Radar => Radar,
            _ => null,
        };
    }

    /// <summary>A text for each prop, which says what it does.</summary>
    [TemplateRecord]
    public sealed class GamePropText
    {
        [TextId] public int Half;
        [TextId] public int ExtraTime;
        [TextId] public int Hint;
        [TextId] public int Freeze;
        [TextId] public int Bigger;
        [TextId] public int Radar;

        /// <summary>
        /// Returns the id, not the text; 0 likewise covers an unset field and an unknown prop.
        /// </summary>
        public int Get(GamePropType prop) => prop switch
        {
            GamePropType.Half => Half,
            GamePropType.ExtraTime => ExtraTime,
            GamePropType.Hint => Hint,
            GamePropType.Freeze => Freeze,
            GamePropType.Bigger => Bigger,
            GamePropType.Radar => Radar,
            _ => 0,
        };
    }
}
