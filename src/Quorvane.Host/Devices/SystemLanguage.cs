namespace Quorvane.Host;

/// <summary>Settings and tables know a language by its name here, so none may be renamed.</summary>
public enum SystemLanguage
{
    /// <summary>None, or one that is not listed.</summary>
    Unknown,

    /// <summary>Chinese with neither a script nor a region.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
}
