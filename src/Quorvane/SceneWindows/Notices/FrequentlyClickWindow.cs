using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>Locks the scene after frantic tapping. Parameters: the seconds of game time, an action for when they are over.</summary>
public sealed class FrequentlyClickWindow : WindowBase
{
    public LanguageTextBox DisplayText = null!;

    public override void OnCreated(object?[] param) => StartRoutine(CountDown(param.At<int>(0), param.Optional<Action>(1)));

    /// <summary>The lock-out has to be sat out.</summary>
    public override void OnBackClick()
    {
    }

    private Steps CountDown(int seconds, Action? finished)
    {
        for (var left = seconds; left > 0; left--)
        {
            DisplayText.SetParams(left.ToString(CultureInfo.InvariantCulture));
            yield return Wait.Seconds(1);
        }

        Node.Destroy();
        finished?.Invoke();
    }
}
