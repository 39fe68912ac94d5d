/*
 * Checks that texts prepared once are handed out without allocating: the two equality checks run
 * both overloads first, then the measured loop takes n past 57, up to 300/57.
 */
using Marblefall.Game.UI;

namespace Marblefall.Game.Tests.UI;

public class CounterTextTests
{
    [Fact]
    public void Texts_made_ahead_are_read_in_play_without_a_new_string()
    {
        CounterText.Prepare(of: 57, most: 300);
        Assert.Equal("12/57", CounterText.Of(12, 57));
        Assert.Equal("300", CounterText.Of(300));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n <= 300; n++)
        {
            _ = CounterText.Of(n, 57);
            _ = CounterText.Of(n);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
