namespace Quorvane.Host;

/// <summary>An input device that delivers whatever it is handed.</summary>
public class QueuedInput : IInputDevice
{
    private readonly Queue<InputEvent> mEvents = new();

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Where the text that is being taken goes; null while none is.</summary>
    public Rect? Caret { get; private set; }

    public bool IsTakingText => Caret is not null;

    public void Add(InputEvent input) => mEvents.Enqueue(input);

    public bool TryRead(out InputEvent input) => mEvents.TryDequeue(out input);

    public virtual void StartTextInput(Rect caret) => Caret = caret;

    public virtual void StopTextInput() => Caret = null;
}
