using System.Text.RegularExpressions;

namespace Quorvane.Frontend;

// The nickname: cut to its length, kept free of pictures while it is typed, and of bad words once it is done.
public sealed partial class ProfileWindow
{
    private const string FilteredName = "*";

    /// <summary>Stores what was typed, cut to its length; a name with a bad word in it is stored as "*".</summary>
    public void OnMainlandEndEdit(string input)
    {
        if (IsUntouchedDefault(input))
        {
            return;
        }

        input = Cut(input);
        Record.SetNickname(StringFilter.GetSingleton().HasBadWord(input) ? FilteredName : input);
        Nickname.Value = Record.GetNickname();
    }

    /// <summary>A player who has not named themselves is called by a text of the game, which follows the language.</summary>
    public void OnLanguageChange()
    {
        if (string.IsNullOrEmpty(Record.nickname) && !Nickname.IsEditing)
        {
            Nickname.Value = Record.GetNickname();
        }
    }

    /// <summary>Stores what was typed, cut to its length and unfiltered, and tells who listens of the new name.</summary>
    public void OnEndEdit(string input)
    {
        if (IsUntouchedDefault(input))
        {
            return;
        }

        input = Cut(input);
        GameFollow.GetSingleton().OnPlayerRename(Record.nickname ?? "", input);
        Record.SetNickname(input);
    }

    /// <returns>The character, or the null character when it is refused.</returns>
    public char OnValidateInput(string text, int charIndex, char addedChar) => IsEmoji(addedChar.ToString()) ? '\0' : addedChar;

    /// <summary>
    /// Whether a pattern finds a picture in the text. A lone surrogate counts, so every character beyond the basic plane is
    /// refused half by half.
    /// </summary>
    public bool IsEmoji(string s) => mEmojiPatterns.Exists(pattern => pattern.IsMatch(s));

    /// <summary>
    /// Whether the field still shows the stand-in name of a player without one. Leaving it so keeps the player nameless, so
    /// that the stand-in follows the language rather than becoming the name.
    /// </summary>
    private static bool IsUntouchedDefault(string input) => string.IsNullOrEmpty(Record.nickname) && input == Record.GetNickname();

    private static string Cut(string input) => input.Length > NicknameLimit ? input[..NicknameLimit] : input;

    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex SurrogatePattern();

    [GeneratedRegex("[\u2702-\u27B0]")]
    private static partial Regex DingbatPattern();
}
