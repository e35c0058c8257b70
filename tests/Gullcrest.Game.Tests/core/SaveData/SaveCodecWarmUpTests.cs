using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

public class SaveCodecWarmUpTests
{
    // A record kind the warm-up cannot round-trip would fail on the worker thread, where nobody sees it.
    [Fact]
    public async Task Every_record_kind_warms_up_without_an_error() =>
        await SaveCodecWarmUp.Start().WaitAsync(TimeSpan.FromSeconds(30));
}
