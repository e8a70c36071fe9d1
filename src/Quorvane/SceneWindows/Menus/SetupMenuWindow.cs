using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The menu of a scene without a clock, which also greets a completed mission. Parameters: an optional action for when play
/// goes on, the keys that the mission still needs, the keys found on this visit, the scene's record.
/// </summary>
public sealed class SetupMenuWindow : WindowBase
{
    private const int MissingTextId = 1018;
    private const int CompletedTextId = 1019;

    public DynamicEventGameObject ExitButton = null!;
    public DynamicEventGameObject BackButton = null!;
    public LanguageTextBox TitleTextbox = null!;
    public Node ImageCompleted = null!;
    public Node ImageImcomplete = null!;

    private Action? mResume;

    /// <summary>Opens the window that pays for a visit's finds and leads out of the scene.</summary>
    public static void OpenResult(SceneData scene, int foundNow) => WindowManager.Open(
        "MoonAwardWindow", SceneLogicBase.WindowGroup, [scene.GetFoundKeyCount(), foundNow, scene.GetMoonLevel(), scene]);

    public override void OnCreated(object?[] param)
    {
        mResume = param.Optional<Action>(0);
        var (missing, foundNow, scene) = (param.At<int>(1), param.At<int>(2), param.At<SceneData>(3));
        var isCompleted = missing <= 0;
        (ImageCompleted.Active, ImageImcomplete.Active) = (isCompleted, !isCompleted);
        TitleTextbox.SetParams(missing.ToString(CultureInfo.InvariantCulture));
        TitleTextbox.TextId = isCompleted ? CompletedTextId : MissingTextId;
        BackButton.Click += _ => OnBackClick();
        ExitButton.Click += _ => Exit(scene, isCompleted ? foundNow : 0);
    }

    public override void OnBackClick()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mResume?.Invoke();
        }
    }

    private void Exit(SceneData scene, int findsToPay)
    {
        if (Node.IsDoomed)
        {
            return;
        }

        Node.Destroy();
        if (findsToPay > 0)
        {
            OpenResult(scene, findsToPay);
        }
        else
        {
            LoadingManager.GetSingleton().SwitchToSceneSelector();
        }
    }
}
