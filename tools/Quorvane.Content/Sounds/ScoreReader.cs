/*
 * Builds a Score from text in three stages. ReadAll first sorts the lines into settings and
 * blocks, then Write plays each voice's lines into its notes, expanding phrases recursively
 * through WritePhrase, and CheckWhole last judges the finished voices. Methods signal a mistake by
 * throwing a FormatException, and Guard turns it into an entry in mMistakes, so that one run can
 * report several. An instance holds the state of a single reading, which is why Read creates a new
 * one for each text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Content;

/// <summary>Reads a score's text: settings, phrases and voices, each a line that the lines of notes after it belong to.</summary>
internal sealed partial class ScoreReader
{
    private const double LongestSeconds = 120;
    private const double BeatTolerance = 1e-6;

    private readonly Score mScore = new();
    private readonly Dictionary<string, List<Line>> mPhrases = [];
    private readonly List<(ScoreVoice Voice, List<Line> Lines)> mVoices = [];
    private readonly HashSet<string> mPhrasesUnderWay = [];
    private readonly List<(int Line, string Reason)> mMistakes = [];
    /// <summary>
    /// The block that lines of notes are added to. It is the same list that mPhrases or mVoices
    /// holds, so adding to it fills the phrase or voice opened last. Null until one is opened.
    /// </summary>
    private List<Line>? mOpenBlock;

    private ScoreReader()
    {
    }

    /// <summary>Null when the text has mistakes, which are reported.</summary>
    public static Score? Read(string file, string text, Problems problems)
    {
        var reader = new ScoreReader();
        reader.ReadAll(text);
        foreach (var (line, reason) in reader.mMistakes)
        {
            problems.Report(new SourceLine(file, line), reason);
        }

        return reader.mMistakes.Count == 0 ? reader.mScore : null;
    }

    /// <summary>
    /// NaN parses as a number but fails both comparisons, so it is refused like a value out of
    /// range.
    /// </summary>
    private static double Number(string name, string text, double least, double most) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{name}\" takes a number from {least} to {most}."));

    private static string Beats(double beats) => beats.ToString("0.###", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^@(?<name>[a-zA-Z]\w*)(?<shift>[+-][0-9]{1,2})?(?:\*(?<times>[1-9][0-9]?))?$")]
    private static partial Regex PhraseUse();

    // Each stage runs only when those before found nothing, since one mistake would bring many false ones after it.
    private void ReadAll(string text)
    {
        foreach (var (index, content) in text.Split('\n').Index())
        {
            // Splitting at any white space also drops the carriage return that Split('\n') leaves
            // at the end of a line.
            var line = new Line(index + 1, content.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            Guard(line, () => ReadLine(line));
        }

        if (mMistakes.Count == 0)
        {
            // Writing waits until all lines are read, so a phrase may be used above its
            // definition, and a meter or tempo holds for the whole score wherever it stands.
            mVoices.ForEach(voice => Write(voice.Voice, voice.Lines, transposition: 0));
        }

        if (mMistakes.Count == 0)
        {
            CheckWhole();
        }
    }

    private void ReadLine(Line line)
    {
        switch (line.Words)
        {
            case []: break;
            case ["loop"]: mScore.Loops = true; break;
            case ["tempo", var value]: mScore.Tempo = Number("tempo", value, 20, 1200); break;
            case ["meter", var value]: mScore.Meter = Number("meter", value, 1, 16); break;
            case ["swing", var value]: mScore.Swing = Number("swing", value, 0.5, 0.75); break;
            case ["room", var value]: mScore.Room = Number("room", value, 0, 1); break;
            case ["volume", var value]: mScore.Volume = Number("volume", value, 0.05, 1); break;
            case ["phrase", var name]: OpenPhrase(name); break;
            case ["voice", var instrument, .. var options]: OpenVoice(line, instrument, options); break;
            default:
                (mOpenBlock ?? throw new FormatException("This is no setting, and no voice or phrase has begun.")).Add(line);
                break;
        }
    }

    private void OpenPhrase(string name)
    {
        // The new block is opened even when the name is taken, so the lines below do not run on
        // into the block before.
        if (!mPhrases.TryAdd(name, mOpenBlock = []))
        {
            throw new FormatException($"There is a phrase \"{name}\" already.");
        }
    }

    private void OpenVoice(Line line, string name, string[] options)
    {
        mOpenBlock = [];
        var instrument = Instruments.ByName.GetValueOrDefault(name)
            ?? throw new FormatException($"\"{name}\" is not one of {string.Join(", ", Instruments.ByName.Keys)}.");
        var voice = new ScoreVoice(instrument, line.Number);
        // A last option without a value makes a chunk of one word, which matches none of the pairs
        // and falls to the default case.
        foreach (var option in options.Chunk(2))
        {
            switch (option)
            {
                case ["level", var value]: voice.Level = Number("level", value, 0.01, 2); break;
                case ["pan", var value]: voice.Pan = Number("pan", value, -1, 1); break;
                case ["strum", var value]: voice.Strum = Number("strum", value, 0, 0.5); break;
                default: throw new FormatException($"\"{string.Join(' ', option)}\" is no level, pan or strum.");
            }
        }

        // Both lists get the same voice object: Write fills it through mVoices, and the score sees
        // the notes. A voice with a bad option never gets here.
        mScore.Voices.Add(voice);
        mVoices.Add((voice, mOpenBlock));
    }

    private void Write(ScoreVoice voice, List<Line> lines, int transposition)
    {
        foreach (var line in lines)
        {
            // A length carries on to the later words of its line only: "C4:1/2 D4 E4:2 F4" lasts
            // 0.5, 0.5, 2 and 2 beats. A phrase runs in its own call of Write, so it neither takes
            // nor changes this value.
            var beats = 1.0;
            // Tested anew before each word, so nested repeats stop growing soon after the limit.
            // At tempo 120 that is past beat 240; CheckWhole then reports the length.
            foreach (var word in line.Words.TakeWhile(_ => mScore.SecondsAt(voice.Beats) <= LongestSeconds))
            {
                // Guarding each word lets the rest of the line go on. A mistake inside a phrase is
                // caught by the inner call and so carries the phrase's line, not that of its use.
                Guard(line, () =>
                {
                    if (word == "|")
                    {
                        EndBar(voice);
                    }
                    else if (PhraseUse().Match(word) is { Success: true } use)
                    {
                        WritePhrase(voice, use, transposition);
                    }
                    else
                    {
                        voice.Notes.Add(NoteText.Parse(word, beats, transposition) with { Start = voice.Beats });
                        beats = voice.Notes[^1].Beats;
                    }
                });
            }
        }
    }

    private void EndBar(ScoreVoice voice)
    {
        var beats = voice.Beats - (voice.BarStart ?? 0);
        // Moved before the check, so that a wrong bar is reported once. With a meter of 4 and bar
        // lines at beats 3 and 7, only the first bar is at fault.
        voice.BarStart = voice.Beats;
        // Lengths such as 1/3 do not add up exactly in binary, hence the tolerance.
        if (Math.Abs(beats - mScore.Meter) > BeatTolerance)
        {
            throw new FormatException($"A bar has {Beats(beats)} beats instead of {Beats(mScore.Meter)}.");
        }
    }

    private void WritePhrase(ScoreVoice voice, Match use, int transposition)
    {
        var name = use.Groups["name"].Value;
        var lines = mPhrases.GetValueOrDefault(name) ?? throw new FormatException($"There is no phrase \"{name}\".");
        // The names on the current path of nested uses. The length limit alone would not end the
        // recursion of a phrase that reaches itself before its first note.
        if (!mPhrasesUnderWay.Add(name))
        {
            throw new FormatException($"The phrase \"{name}\" contains itself.");
        }

        for (var left = Given("times") ?? 1; left > 0; left--)
        {
            Write(voice, lines, transposition + (Given("shift") ?? 0));
        }

        // Frees the name for later uses. No finally is needed for mistakes, since Guard catches
        // them inside the inner Write.
        mPhrasesUnderWay.Remove(name);

        int? Given(string part) =>
            use.Groups[part].Success ? int.Parse(use.Groups[part].Value, CultureInfo.InvariantCulture) : null;
    }

    private void CheckWhole()
    {
        if (mScore.Voices is not [var first, ..])
        {
            mMistakes.Add((1, "The score has no voice."));
            return;
        }

        foreach (var voice in mScore.Voices)
        {
            // The first arm that holds gives the voice's only message. Length comes before the bar
            // line, because a voice cut short by Write often lacks its last one. A voice without
            // notes counts as playing nothing, which spares Synthesizer a Max over an empty list.
            // With no bar line at all, BarStart is null, the comparison is false and the voice
            // passes.
            var reason = voice switch
            {
                _ when voice.Notes.All(note => note.Pitches.Count == 0) => "The voice plays nothing.",
                _ when mScore.SecondsAt(voice.Beats) > LongestSeconds => $"The voice is longer than {LongestSeconds} seconds.",
                _ when voice.BarStart < voice.Beats => "The voice's last bar has no bar line.",
                _ when mScore.Loops && Math.Abs(voice.Beats - first.Beats) > BeatTolerance =>
                    $"The voice has {Beats(voice.Beats)} beats, but the loop's first voice has {Beats(first.Beats)}.",
                _ => null,
            };
            if (reason is not null)
            {
                mMistakes.Add((voice.Line, reason));
            }
        }
    }

    private void Guard(Line line, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException mistake)
        {
            mMistakes.Add((line.Number, mistake.Message));
        }
    }

    private sealed record Line(int Number, string[] Words);
}
