/*
 * Damages a good inventory file by cutting it at each length and by changing each byte in turn,
 * then checks what loads. Both sweeps gather their problems and assert at the end, so one failure
 * does not hide the rest.
 */
namespace Gullcrest.Game.Tests.Core.SaveData;

// Each sweep loads the file once per byte, so each has a class of its own and they run side by side.

public sealed class TruncatedFileTests : DamagedInventoryLoad
{
    [Fact]
    public void Every_truncation_of_a_real_file_loads_the_last_good_copy()
    {
        // Lengths run from 0, an empty file, to one byte short of the whole.
        var problems = Enumerable.Range(0, lastGood.Length)
            .Select(length => (length, problem: LoadDamaged(lastGood[..length], lastGood)))
            .Where(result => result.problem is not null)
            .ToList();

        Assert.Empty(problems);
    }
}

public sealed class ChangedByteTests : DamagedInventoryLoad
{
    [Fact]
    public void A_changed_byte_anywhere_either_still_reads_or_gives_way_to_the_last_good_copy()
    {
        var random = new Random(7);
        var failedLoads = 0;
        var problems = new List<(int Offset, string Problem)>();
        for (var offset = 0; offset < lastGood.Length; offset++)
        {
            var damaged = lastGood.ToArray();
            // The upper bound is exclusive, so the mask is 1 to 255 and the byte really changes.
            damaged[offset] ^= (byte)random.Next(1, 256);
            var outcome = LoadOutcome(damaged, lastGood);
            if (outcome.Problem is not null) problems.Add((offset, outcome.Problem));
            if (outcome.Failed) failedLoads++;
        }

        Assert.Empty(problems);
        // Requires at least a quarter of the loads to fail; otherwise damage that went unnoticed
        // could still pass.
        Assert.InRange(failedLoads, lastGood.Length / 4, lastGood.Length);
    }
}
