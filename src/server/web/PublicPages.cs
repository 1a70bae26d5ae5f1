using System.Net;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>What the server shows without a sign-in: whether consent applies, and the pages that a browser opens.</summary>
internal static class PublicPages
{
    public static void MapOn(IEndpointRouteBuilder web, bool isGdpr)
    {
        var frame = EmbeddedText.Read("page.html");
        var policy = EmbeddedText.Read("privacy-policy.html");
        var invitation = EmbeddedText.Read("invite.html");
        var rating = EmbeddedText.Read("rate.html");
        IResult Page(string content) => Results.Content(frame.Replace("{content}", content), "text/html; charset=utf-8");

        web.MapGet(BackendRoutes.IsGdpr, () => new { isgdpr = isGdpr });
        web.MapGet(BackendRoutes.PrivacyPolicy, () => Page(policy));
        web.MapGet(BackendRoutes.Rating, () => Page(rating));
        web.MapGet(BackendRoutes.Invite + "{code}", (string code, HttpRequest request) =>
        {
            // Behind a TLS proxy the request arrives as plain HTTP, which is not the address to hand out.
            var scheme = request.Headers["X-Forwarded-Proto"] == Uri.UriSchemeHttps ? Uri.UriSchemeHttps : request.Scheme;
            var server = WebUtility.HtmlEncode($"{scheme}://{request.Headers.Host}");
            return InviteCode.Decode(code) is null
                ? Results.NotFound()
                : Page(invitation.Replace("{link}", server + BackendRoutes.Invite + code).Replace("{server}", server));
        });
    }
}
