using System.Globalization;

namespace Quorvane.SceneWindows;

internal static class CountTexts
{
    /// <summary>Lowers the number that a text shows. It stops at 0, since a scene may hold more keys than its mission asks for.</summary>
    public static void CountDown(this Text text, int by = 1) =>
        text.Value = Math.Max(0, int.Parse(text.Value, CultureInfo.InvariantCulture) - by).ToString(CultureInfo.InvariantCulture);
}
