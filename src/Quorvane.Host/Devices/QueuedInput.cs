namespace Quorvane.Host;

/// <summary>An input device that delivers whatever it is handed.</summary>
public class QueuedInput : IInputDevice
{
    private readonly Queue<InputEvent> mEvents = new();

    public virtual string Clipboard { get; set; } = "";

    public bool IsTakingText { get; private set; }

    public void Add(InputEvent input) => mEvents.Enqueue(input);

    public bool TryRead(out InputEvent input) => mEvents.TryDequeue(out input);

    public virtual void StartTextInput(Rect caret) => IsTakingText = true;

    public virtual void StopTextInput() => IsTakingText = false;
}
