/*
 * Checks the score notation by playing one line over two bars, C then G, and examining the
 * complaint or the notes.
 */
using Foothold.Tools.Audio.Notation;

namespace Foothold.Tools.Tests.Audio;

/// <summary>The score notation and its proofreading.</summary>
public sealed class NotationTests
{
    /// <summary>
    /// A bar has 16 steps and a length carries on to the notes after it, so C5:4 E5 G5 lasts 4 + 4
    /// + 4 = 12.
    /// </summary>
    [Theory]
    [InlineData("lead C5:4 E5 G5", "lasts 12 steps, not 16")]
    [InlineData("lead F5:16", "F5 clashes with C")]
    [InlineData("lead C5:16 | _:16", "the tied note clashes with G")]
    [InlineData("lead C3:16", "out of the instrument's range")]
    [InlineData("lead G5:16 (3)", "3 bars do not fill 2")]
    [InlineData("laed G5:16", "no voice plays 'laed'")]
    public void ASlipIsReported(string line, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => Play(line)).Message);

    /// <summary>
    /// The one written bar serves both chords. For G, the B at 59 would be nearer but lies under
    /// the floor, C4 = 60, so the chord is 62, 67, 71.
    /// </summary>
    [Fact]
    public void AHeldChordMovesToTheNearestPositionOfTheNext() =>
        Assert.Equal(
            [(0, 60), (0, 64), (0, 67), (16, 62), (16, 67), (16, 71)],
            Play("lead *:16").Select(note => (note.Start, note.Pitch)));

    private static List<Note> Play(string line) =>
        Arrangement.Of(ScoreReader.Read(["form A", "voice lead flute floor C4", "section A", "chords C | G", line]))
            .Parts[0].Notes;
}
