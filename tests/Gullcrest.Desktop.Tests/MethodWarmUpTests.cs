using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game;

namespace Gullcrest.Desktop.Tests;

public class MethodWarmUpTests
{
    // The game starts it without watching it: a method that cannot be compiled ahead would silently end the warm-up there.
    [Fact]
    public async Task Every_method_of_the_game_s_assemblies_compiles_ahead()
    {
        var compiled = await MethodWarmUp.Start(typeof(GameBootstrap).Assembly, typeof(EngineRuntime).Assembly, typeof(Program).Assembly)
            .WaitAsync(TimeSpan.FromSeconds(60));

        Assert.InRange(compiled, 1, int.MaxValue);
    }
}
