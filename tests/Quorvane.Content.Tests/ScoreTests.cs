/*
 * Runs score texts through ScoreReader. The first test reads a valid score and checks pitches,
 * start times and note marks against values worked out by hand; the second gives one faulty text
 * per case and expects a null score with a single problem that names the right line.
 */
namespace Quorvane.Content.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void PhrasesAreWrittenOutAndALengthHoldsToTheEndOfItsLine()
    {
        // At tempo 60 a beat lasts one second. The 1/2 on the first note holds for its whole line,
        // so four halves fill the two-beat bar. The phrase is defined after the voice that plays
        // it.
        const string text = """
            tempo 60 // slow
            meter 2
            swing 0.75
            voice harp
              C#4:1/2 - Bb3+D4'! A4>A5? |
              @step-12*2 x:2 |
            phrase step
              E4 F4 |
            """;

        // Windows line endings are forced, so the reader must cope with the carriage returns too.
        var score = ScoreReader.Read("a.score", text.ReplaceLineEndings("\r\n"), new Problems())!;
        var notes = score.Voices.Single().Notes;

        // E4 and F4 are 64 and 65; twelve semitones lower they give 52 and 53, played twice. The
        // rest has no pitches and joins to an empty string.
        Assert.Equal(["61", "", "58 62", "69", "52", "53", "52", "53", "72"], notes.Select(note => string.Join(' ', note.Pitches)));
        // Swing 0.75 moves the off-beats at 0.5 and 1.5 to 0.75 and 1.75, while whole beats stay
        // put.
        Assert.Equal([0, 0.75, 1, 1.75, 2, 3, 4, 5, 6], notes.Select(note => score.SecondsAt(note.Start)));
        Assert.True(notes[2] is { IsShort: true, Strength: > 1 });
        Assert.True(notes[3] is { IsShort: false, Strength: < 1, Slide: 12 });
        Assert.Equal(8, score.Seconds);
    }

    /// <summary>
    /// The line expected is that of the cause: C7 raised by 24 is reported at the note in the
    /// phrase, not at its use. In the bar case three thirds and a 3 make a full 4, so only 3 + 1/2
    /// = 3.5 is refused. 64 beats played 99 times are 6336, over 120 seconds even at tempo 1200.
    /// </summary>
    [Theory]
    [InlineData("", 1, "no voice")]
    [InlineData("tempo NaN", 1, "from 20 to 1200")]
    [InlineData("\ntempi 90", 2, "no setting")]
    [InlineData("voice kazoo\nC4", 1, "not one of musicbox, celesta")]
    [InlineData("voice harp level\nC4", 1, "\"level\" is no level")]
    [InlineData("voice harp\nC4 H4", 2, "\"H4\" is not a note")]
    [InlineData("voice harp\nC4:0/0", 2, "beats long")]
    [InlineData("voice harp\n@a+24\nphrase a\nC7", 4, "outside C1 to C8")]
    [InlineData("voice harp\nC4:4 |\nC4:3 D4:1/2 |\nC4:1/3 C4 C4 C4:3 |", 3, "3.5 beats instead of 4")]
    [InlineData("voice harp\nC4:4 | C4", 1, "no bar line")]
    [InlineData("voice harp\n@a", 2, "no phrase \"a\"")]
    [InlineData("phrase a\nphrase a", 2, "already")]
    [InlineData("phrase a\n@b\nphrase b\n@a\nvoice harp\n@a", 4, "contains itself")]
    [InlineData("voice harp\n-:2", 1, "plays nothing")]
    [InlineData("phrase a\nC4:64\nvoice harp\n@a*99", 3, "longer than 120 seconds")]
    [InlineData("loop\nvoice harp\nC4:4\nvoice bass\nC2:3", 4, "3 beats, but the loop's first voice has 4")]
    public void AMistakeIsReportedOnceWithItsLine(string text, int line, string reason)
    {
        var problems = new Problems();

        Assert.Null(ScoreReader.Read("a.score", text, problems));
        var problem = Assert.Single(problems.Lines);
        Assert.StartsWith($"a.score({line}):", problem);
        Assert.Contains(reason, problem);
    }
}
