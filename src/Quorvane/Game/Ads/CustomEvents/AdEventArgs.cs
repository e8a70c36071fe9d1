namespace MediationCustomEvent;

/// <summary>Which custom event of the mediation SDK an event concerns.</summary>
public class AdEventArgs : EventArgs
{
    /// <summary>Never given a value: the events that concern no custom event carry none.</summary>
    public static new readonly AdEventArgs? Empty;

    public AdEventArgs()
        : this("")
    {
    }

    public AdEventArgs(string name) => Name = name;

    public string Name { get; }
}
