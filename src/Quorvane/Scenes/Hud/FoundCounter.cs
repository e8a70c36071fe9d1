using System.Globalization;

namespace Quorvane.Scenes;

/// <summary>Shows how many of a scene's keys are found, as "4 / 12".</summary>
public sealed class FoundCounter : Component
{
    public Text CountText = null!;

    private int? mShown;

    /// <summary>The number has grown since it was first shown.</summary>
    public event Action? Counted;

    public void Show(int found, int total)
    {
        CountText.Value = string.Create(CultureInfo.InvariantCulture, $"{found} / {Math.Max(found, total)}");
        if (found > mShown)
        {
            Counted?.Invoke();
        }

        mShown = found;
    }
}
