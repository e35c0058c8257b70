/*
 * Passes environment lookups as functions, so no real variable is touched: either variable alone
 * is enough for a null reason, and an empty value counts as unset.
 */
using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [LinuxFact]
    public void A_display_is_found_through_X11_or_Wayland()
    {
        Assert.Null(DisplayCheck.MissingDisplayReason(name => name == "DISPLAY" ? ":0" : null));
        Assert.Null(DisplayCheck.MissingDisplayReason(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
        Assert.NotNull(DisplayCheck.MissingDisplayReason(_ => null));
        Assert.NotNull(DisplayCheck.MissingDisplayReason(_ => ""));
    }
}
