namespace Quorvane.Host;

/// <summary>Mouse, touch screen and keyboard.</summary>
public interface IInputDevice
{
    string Clipboard { get; set; }

    /// <summary>Takes the oldest event that has not been read.</summary>
    bool TryRead(out InputEvent input);

    /// <summary>Starts sending text, or moves the input method's candidates to a new caret, given in screen pixels.</summary>
    void StartTextInput(Rect caret);

    void StopTextInput();
}
