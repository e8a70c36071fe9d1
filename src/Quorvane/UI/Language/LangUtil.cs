/*
 * Uppercases a word's first letter by culture-independent rules; empty words pass unchanged.
 */
namespace Quorvane.UI;

public sealed class LangUtil : Component
{
    public static string UpperFirstWord(string word) => word == "" ? word : char.ToUpperInvariant(word[0]) + word[1..];
}
