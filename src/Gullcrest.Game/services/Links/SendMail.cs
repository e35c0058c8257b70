using System.Net;
using System.Runtime.InteropServices;

namespace Gullcrest.Game.Services.Links;

/// <summary>Opens the desktop's mail program on a feedback mail to the crew, with the player's system filled in.</summary>
public sealed class SendMail(ILinkOpener opener)
{
    public const string Subject = "[GULLCREST] Player Feedback";

    public void EmailUs() => opener.Open(MailLink(BuildSettings.SupportMail, DeviceModel(), RuntimeInformation.OSDescription));

    public static string MailLink(string address, string model, string system)
    {
        var body = "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nModel: " + model
            + "\n\nOS: " + system + "\n\n________";
        return "mailto:" + address + "?subject=" + Escape(Subject) + "&body=" + Escape(body);
    }

    // Form escaping writes a space as "+", which mail programs would show as it stands.
    private static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static string DeviceModel() => $"Desktop {RuntimeInformation.OSArchitecture}";
}
