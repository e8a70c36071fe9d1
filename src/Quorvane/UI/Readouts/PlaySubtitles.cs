namespace Quorvane.UI;

/// <summary>Shows the lines of <see cref="Subtitles"/> at their times, on the real clock, until its node is hidden.</summary>
public sealed class PlaySubtitles : Component
{
    private const int NoText = 0;

    public SubtitlesUnit CenterPos = new();
    public SubtitlesUnit BottomPos = new();

    /// <summary>Plays alongside any subtitles that are still running.</summary>
    public void Play(Subtitles subtitles) => StartRoutine(PlayTrace(subtitles.Trace, subtitles.ShowTime));

    /// <summary>Empties both slots. Lines that are yet to come still come, unless the node is hidden too.</summary>
    public void Stop() => CenterPos.Text.TextId = BottomPos.Text.TextId = NoText;

    public SubtitlesUnit GetUnit(Subtitles.Line line) => line.Pos == Subtitles.Position.Center ? CenterPos : BottomPos;

    /// <summary>Empties the slot and replays its fade over <paramref name="time"/>; the text follows a frame later.</summary>
    public void ShowText(SubtitlesUnit unit, int textId, float time)
    {
        unit.TextTweenAlpla.ResetToBeginning();
        unit.TextTweenAlpla.duration = time;
        unit.TextTweenAlpla.PlayForward();
        StartRoutine(SwapText());

        Steps SwapText()
        {
            unit.Text.TextId = NoText;
            yield return null;
            unit.Text.TextId = textId;
        }
    }

    private Steps PlayTrace(List<Subtitles.Line> trace, float showTime)
    {
        var elapsed = 0f;
        for (var i = 0; i < trace.Count; i++)
        {
            var line = trace[i];
            if (line.Time < elapsed)
            {
                Log.Error("Invalid to subtitles time.", this);
                continue;
            }

            if (line.Time > elapsed)
            {
                yield return Wait.RealSeconds(line.Time - elapsed);
            }

            elapsed = line.Time;
            ShowText(GetUnit(line), line.TextId, showTime);
            if (i == trace.Count - 1 || showTime < trace[i + 1].Time - line.Time)
            {
                yield return Wait.RealSeconds(showTime);
                elapsed += showTime;
                ShowText(GetUnit(line), NoText, showTime);
            }
        }
    }

    /// <summary>A slot on the screen.</summary>
    [TemplateRecord]
    public sealed class SubtitlesUnit
    {
        public LanguageTextBox Text = null!;

        /// <summary>Runs once over a line's whole stay, so its curve both fades the line in and fades it out.</summary>
        public TweenAlpha TextTweenAlpla = null!;
    }
}
