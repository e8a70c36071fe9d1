/*
 * Carries a key's state from the old XML into the current record.
 */
using System.Xml.Serialization;

namespace OldPlayerData;

[XmlRoot("KeyData")]
public sealed class KeyData : DirtyData
{
    /// <summary>
    /// The XML is matched by field name, so renaming one loses its saved value.
    /// </summary>
    public bool BeFound;
    public uint FoundTime;
    public bool Hint;

    internal Quorvane.Game.KeyData ToCurrent() => new() { beFound = BeFound, foundTime = FoundTime, hint = Hint };
}
