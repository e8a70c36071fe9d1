using System.Globalization;

namespace Quorvane.Home;

/// <summary>One unlocked achievement in the toast: it sounds, stays a while, fades and is gone.</summary>
public sealed class AchievementShowItem : Component
{
    /// <summary>Played as the item appears.</summary>
    public Sound? SoundClip;

    public Image Icon = null!;

    /// <summary>Fades the item out when played in reverse.</summary>
    public TweenAlpha TweenAlpha = null!;

    /// <summary>The achievement's title and its points, so that the toast says what was earned.</summary>
    public LanguageTextBox? Title;

    public Text? Points;

    private float? mShowTime;

    public void SetAchievement(string icon, string groupName, float time, SoundHelper soundHelper)
    {
        Icon.Sprite = UIUtility.CreateSpriteByRawGroup(icon, groupName);
        mShowTime = time;
        if (Node.IsActiveInTree)
        {
            StartRoutine(FadeOut(time));
        }

        soundHelper.Play(SoundClip);
    }

    public void SetTitle(int titleId, int points)
    {
        Title?.TextId = titleId;
        Points?.Value = "+" + points.ToString(CultureInfo.InvariantCulture);
    }

    // A hidden item's fade has ended with its routine: it stays its whole time again once it shows.
    protected override void OnEnable()
    {
        if (mShowTime is { } time)
        {
            StartRoutine(FadeOut(time));
        }
    }

    private Steps FadeOut(float time)
    {
        yield return Wait.Seconds(time);
        TweenAlpha.ResetToBeginning();
        TweenAlpha.PlayReverse();
        yield return Wait.RealSeconds(TweenAlpha.duration);
        Node.Destroy();
    }
}
