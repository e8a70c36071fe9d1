/*
 * Sends both buttons and the back key through one answering step, which closes the window before
 * it reports the choice to the opener.
 */
namespace Quorvane.SceneWindows;

/// <summary>Asks whether the download under way may finish first. The back key answers no. Parameters: the answer's action.</summary>
public sealed class StartBackendDownloadWindow : WindowBase
{
    public DynamicEventGameObject YesButton = null!;
    public DynamicEventGameObject NoButton = null!;

    private Action<bool>? mCallback;

    /// <summary>
    /// Gives null if the window does not open, and func then gets no answer.
    /// </summary>
    public static StartBackendDownloadWindow? Show(Action<bool> func) =>
        WindowManager.Open(nameof(StartBackendDownloadWindow), BackendDownloadResWindow.Group, [func])
            ?.Get<StartBackendDownloadWindow>();

    public override void OnCreated(object?[] param)
    {
        mCallback = param.Optional<Action<bool>>(0);
        YesButton.Click += _ => Answer(true);
        NoButton.Click += _ => Answer(false);
    }

    public override void OnBackClick() => Answer(false);

    private void Answer(bool yes)
    {
        // Once one answer has destroyed the node, a second tap is ignored.
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mCallback?.Invoke(yes);
        }
    }
}
