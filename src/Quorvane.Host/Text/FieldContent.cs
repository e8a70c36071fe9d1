namespace Quorvane.Host;

/// <summary>What an <see cref="InputField"/> is for.</summary>
public enum FieldContent
{
    Any,

    /// <summary>Digits, and a minus sign before them.</summary>
    Integer,

    /// <summary>Shown as dots, and never put on the clipboard.</summary>
    Password,
}
