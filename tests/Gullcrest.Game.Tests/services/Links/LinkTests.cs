/*
 * Checks which links LinkPolicy lets through, that SystemLinkOpener refuses the others with a
 * warning, and that the feedback mail built by SendMail passes the same policy. Allowed gives back
 * a parsed Uri, or null for a refusal.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Services.Links;

namespace Gullcrest.Game.Tests.Services.Links;

public sealed class LinkTests
{
    /// <summary>
    /// The expected text is the normalised form: scheme and host in lower case, an empty path as a
    /// slash and a space as %20, while the path keeps its capitals.
    /// </summary>
    [Theory]
    [InlineData("https://openfontlicense.org", "https://openfontlicense.org/")]
    [InlineData("http://gullcrest.example/rate?from=game", "http://gullcrest.example/rate?from=game")]
    [InlineData("HTTPS://Gullcrest.Example/A B", "https://gullcrest.example/A%20B")]
    [InlineData("mailto:crew@gullcrest.example?subject=Hi%20there", "mailto:crew@gullcrest.example?subject=Hi%20there")]
    public void Web_and_mail_links_are_opened(string link, string opened) =>
        Assert.Equal(opened, LinkPolicy.Allowed(link)?.AbsoluteUri);

    /// <summary>
    /// An accepted scheme is not enough: http without a host and mailto without a recipient are
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("file:///usr/bin/xterm")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("../../bin/sh")]
    [InlineData("xterm")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://gullcrest.example/file")]
    [InlineData("smb://server/share/run.exe")]
    [InlineData("http://")]
    [InlineData("https:/relative")]
    [InlineData("mailto:")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_and_logged(string? link)
    {
        using var log = Log.Capture();

        Assert.Null(LinkPolicy.Allowed(link));
        Assert.False(new SystemLinkOpener().Open(link!));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Refused to open the link", StringComparison.Ordinal));
    }

    [Fact]
    public void The_feedback_mail_escapes_spaces_and_line_breaks_and_names_the_system()
    {
        // The system name holds a plus on purpose. It must become %2B, and spaces %20, because a
        // bare plus in a query can be read as a space.
        var link = SendMail.MailLink("crew@gullcrest.example", "Desktop X64", "Debian 12 + extras");

        Assert.StartsWith("mailto:crew@gullcrest.example?subject=%5BGULLCREST%5D%20Player%20Feedback&body=Please%20Enter%20your%20message%20here%0A%0A", link);
        Assert.Contains("Model%3A%20Desktop%20X64%0A%0AOS%3A%20Debian%2012%20%2B%20extras%0A%0A________", link);
        Assert.DoesNotContain("+", link);
        Assert.NotNull(LinkPolicy.Allowed(link));
    }
}
