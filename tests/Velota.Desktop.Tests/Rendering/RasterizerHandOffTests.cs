/*
 * Counts how many draws were queued at each flush callback and compares those counts with the
 * expected list. Begin gives the pass's total, Queued adds up towards it, and End hands over what
 * is left.
 */
using Velota.Desktop.Rendering;

namespace Velota.Desktop.Tests.Rendering;

public class RasterizerHandOffTests
{
    /// <summary>
    /// With 10, 500, 10 the half is 260, so draw 2 (510 so far) flushes and End flushes after draw
    /// 3. A single draw gives one flush, an empty pass none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100 }, "2 4")]
    [InlineData(new[] { 10, 500, 10 }, "2 3")]
    [InlineData(new[] { 400 }, "1")]
    [InlineData(new int[0], "")]
    public void The_pass_is_handed_over_once_past_its_half_and_once_at_its_end(int[] draws, string flushedAfter)
    {
        var queuedSoFar = 0;
        var flushes = new List<int>();
        var handOff = new RasterizerHandOff(() => flushes.Add(queuedSoFar));
        var total = draws.Sum();

        // Two frames in a row: each pass starts counting afresh.
        for (var frame = 0; frame < 2; frame++)
        {
            flushes.Clear();
            queuedSoFar = 0;
            handOff.Begin(total);
            foreach (var draw in draws)
            {
                // Must go up before Queued, whose callback may read it during the call.
                queuedSoFar++;
                handOff.Queued(draw);
            }
            handOff.End();

            Assert.Equal(flushedAfter, string.Join(' ', flushes));
        }
    }
}
