namespace Quorvane.Content;

/// <summary>A piece of music or an effect, as its file describes it. The format is told in docs/sound.md.</summary>
internal sealed class Score
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; set; } = 120;

    /// <summary>Beats a bar.</summary>
    public double Meter { get; set; } = 4;

    /// <summary>The share of a beat that its first half takes.</summary>
    public double Swing { get; set; } = 0.5;

    /// <summary>How much reverb is added.</summary>
    public double Room { get; set; } = 0.25;

    /// <summary>Against the loudness that every sound is brought to.</summary>
    public double Volume { get; set; } = 1;

    public bool Loops { get; set; }

    public List<ScoreVoice> Voices { get; } = [];

    /// <summary>The written length, without what rings on.</summary>
    public double Seconds => SecondsAt(Voices.Max(voice => voice.Beats));

    public double SecondsAt(double beat)
    {
        var whole = Math.Floor(beat);
        var part = beat - whole;
        var swung = part <= 0.5 ? 2 * part * Swing : 1 - 2 * (1 - part) * (1 - Swing);
        return (whole + swung) * 60 / Tempo;
    }
}
