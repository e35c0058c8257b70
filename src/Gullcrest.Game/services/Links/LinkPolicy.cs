using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Services.Links;

/// <summary>
/// Which links the game hands to the desktop: absolute web and mail links only. Anything else, above all a
/// path or a file link, could make the desktop run a local file, so it is refused and logged.
/// </summary>
public static class LinkPolicy
{
    private static readonly string[] WebSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps];

    /// <summary>The link to open, or null when <paramref name="link"/> must not be opened.</summary>
    public static Uri? Allowed(string? link)
    {
        if (link != null && Uri.TryCreate(link, UriKind.Absolute, out var uri) && IsAllowed(uri)) return uri;
        Log.Warning($"Refused to open the link \"{link}\": only absolute http, https and mailto links are opened.");
        return null;
    }

    private static bool IsAllowed(Uri uri) =>
        WebSchemes.Contains(uri.Scheme) ? uri.Host.Length > 0 : uri.Scheme == Uri.UriSchemeMailto && uri.UserInfo.Length > 0;
}
