/*
 * Drives DisplayTries.Open with a fake opener and a fake pause, so the retries and their growing
 * waits are checked without a display or real waiting.
 */
using Emberband.Desktop;

namespace Emberband.Window.Tests;

public sealed class DisplayTriesTests
{
    [Theory]
    [InlineData(0, true, new double[] { })]
    [InlineData(2, true, new double[] { 250, 500 })]
    [InlineData(DisplayTries.Tries, false, new double[] { 250, 500, 1000 })]
    public void ADisplayThatRefusesAtFirstIsAskedAgainAFewTimes(int refusals, bool opens, double[] pausesMs)
    {
        // With 2 refusals the opener fails on calls 1 and 2 and succeeds on call 3.
        var (tries, pauses) = (0, new List<double>());
        var opened = DisplayTries.Open(() => ++tries > refusals, pause => pauses.Add(pause.TotalMilliseconds));

        Assert.Equal(opens, opened);
        Assert.Equal(Math.Min(refusals + 1, DisplayTries.Tries), tries);
        Assert.Equal(pausesMs, pauses);
    }
}
