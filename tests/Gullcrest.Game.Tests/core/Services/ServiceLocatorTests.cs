/*
 * Pins down how the service registry stores, finds and removes services, and the exact errors it
 * logs when it refuses. The registry is reached through a static member, so the constructor
 * creates a fresh one for each test and Dispose takes it away again. Tests of refusals capture the
 * log first and compare the whole list of errors, so one extra message fails them as surely as a
 * missing one.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.Services;

public class ServiceLocatorTests : IDisposable
{
    private sealed class Radio : IService;
    private sealed class SpareRadio : IService;
    private interface ISignal;
    private sealed class Beacon : IService, ISignal;
    private sealed class Lantern : IService, ISignal;

    public ServiceLocatorTests() => ServiceLocator.Initialize();

    public void Dispose() => ServiceLocator.Reset();

    private static ServiceLocator Registry => ServiceLocator.Current!;

    [Fact]
    public void The_first_registration_wins_and_the_second_is_logged()
    {
        using var log = Log.Capture();
        var first = new Radio();

        Assert.Same(first, Registry.Register(first));
        // A refused registration returns null and does not throw; a caller learns of it only from
        // the result and the log.
        Assert.Null(Registry.Register(new Radio()));
        Assert.Null(Registry.Register<Radio>(null));

        Assert.Same(first, Registry.Get<Radio>());
        Assert.Equal(new[]
        {
            "Attempted to register service of type Radio which is already registered with the ServiceLocator.",
            "Attempted to register a null service",
        }, log.Errors);
    }

    [Fact]
    public void Services_are_keyed_by_the_type_named_at_registration()
    {
        // The variable's declared type sets the type argument, so the key becomes IService
        // although the object is a Radio.
        IService asInterface = new Radio();
        Registry.Register(asInterface);

        Assert.True(Registry.IsRegistered<IService>());
        Assert.False(Registry.IsRegistered<Radio>());
    }

    [Fact]
    public void A_missing_service_is_logged_and_raises_an_invalid_operation()
    {
        using var log = Log.Capture();

        Assert.Throws<InvalidOperationException>(() => Registry.Get<Radio>());
        Assert.Equal(new[] { "Radio not registered with ServiceLocator" }, log.Errors);
    }

    [Fact]
    public void A_service_is_found_by_an_interface_it_implements_whatever_it_was_registered_as()
    {
        var beacon = new Beacon();
        Registry.Register(new Radio());
        // The beacon's key is IService, so finding it by ISignal means looking at the stored
        // objects, not the keys. The radio is there as a service that must be passed over.
        Registry.Register<IService>(beacon);

        Assert.Same(beacon, Registry.GetImplementation<ISignal>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_interface_that_not_exactly_one_service_implements_is_logged_and_raises(int implementations)
    {
        using var log = Log.Capture();
        // With 0 the registry stays empty; with 2 both services implement ISignal, and picking
        // either would be arbitrary. The count opens the expected message, as in "2 services
        // registered".
        if (implementations == 2)
        {
            Registry.Register(new Beacon());
            Registry.Register(new Lantern());
        }

        Assert.Throws<InvalidOperationException>(() => Registry.GetImplementation<ISignal>());
        Assert.Equal(new[] { $"{implementations} services registered with ServiceLocator implement ISignal, not one" }, log.Errors);
    }

    [Fact]
    public void Unregistering_removes_the_entry_of_the_type_whatever_object_is_passed()
    {
        using var log = Log.Capture();
        Registry.Register(new Radio());

        // This is another Radio than the registered one. Removal goes by type, so the entry still
        // disappears, and only the SpareRadio call logs an error.
        Registry.Unregister(new Radio());
        Registry.Unregister<SpareRadio>();

        Assert.False(Registry.IsRegistered<Radio>());
        Assert.Equal(new[] { "Attempted to unregister service of type SpareRadio which is not registered with the ServiceLocator." }, log.Errors);
    }
}
