namespace Quorvane.Host;

public enum JsonKind
{
    Null,
    Bool,

    /// <summary>An integer that fits in 32 signed bits.</summary>
    Int,

    /// <summary>An integer that needs 64 bits.</summary>
    Long,

    /// <summary>A number written with a fraction or an exponent, or too large for 64 bits.</summary>
    Double,
    String,
    Array,
    Object,
}
