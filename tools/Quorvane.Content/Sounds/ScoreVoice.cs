namespace Quorvane.Content;

/// <summary>What one instrument plays in a <see cref="Score"/>, with its phrases written out.</summary>
internal sealed class ScoreVoice(Instrument instrument, int line)
{
    public Instrument Instrument { get; } = instrument;

    /// <summary>The line of the score that opens the voice.</summary>
    public int Line { get; } = line;

    /// <summary>Against the other voices: two of one level are about as loud, whatever they play.</summary>
    public double Level { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; set; }

    /// <summary>The seconds from one note of a chord to the next.</summary>
    public double Strum { get; set; }

    public List<Note> Notes { get; } = [];

    public double Beats => Notes is [.., var last] ? last.Start + last.Beats : 0;

    /// <summary>The beat of the latest bar line; null in a voice that has none.</summary>
    public double? BarStart { get; set; }
}
