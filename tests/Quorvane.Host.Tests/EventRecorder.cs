namespace Quorvane.Host.Tests;

/// <summary>Takes every event, and notes the names of all but the one that comes every frame.</summary>
public sealed class EventRecorder : EventTrigger
{
    private static readonly Dictionary<object, string> Names =
        typeof(UIEvents).GetProperties().ToDictionary(kind => kind.GetValue(null)!, kind => kind.Name.Replace("Pointer", ""));

    private readonly List<string> mHeard = [];

    /// <summary>What was heard since the last call.</summary>
    public string Take()
    {
        var heard = string.Join(' ', mHeard);
        mHeard.Clear();
        return heard;
    }

    protected override void Raise<TEvent>(UIEventKind<TEvent> kind, TEvent data, Action<TEvent>? handlers)
    {
        if (!ReferenceEquals(kind, UIEvents.UpdateSelected))
        {
            mHeard.Add(Names[kind]);
        }

        base.Raise(kind, data, handlers);
    }
}
