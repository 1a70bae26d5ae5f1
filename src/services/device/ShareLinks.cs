using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Builds invite links, and reports the links that opened the game.</summary>
public sealed class ShareLinks(Uri server, Action<Action> post)
{
    public const string InviteKey = "invite";

    private readonly Queue<OpenedLink> unreported = [];
    private bool started;

    /// <summary>Raised once for each link, never before <see cref="Start"/>.</summary>
    public event Action<OpenedLink>? Opened;

    /// <summary>The link whose "invite" metadata is this code.</summary>
    public string CreateInviteLink(string inviteCode) =>
        new Uri(server, BackendRoutes.Invite + Uri.EscapeDataString(inviteCode)).AbsoluteUri;

    /// <summary>Begins reporting links, first those that were opened earlier.</summary>
    public void Start()
    {
        started = true;
        post(Report);
    }

    public void Open(string address)
    {
        unreported.Enqueue(Read(address));
        post(Report);
    }

    /// <summary>The link's host is never contacted, nor compared: one server may go by several names.</summary>
    private static OpenedLink Read(string address)
    {
        var metadata = new Dictionary<string, string>();
        if (WebPages.Parse(address) is not { } link)
        {
            return new OpenedLink(address, "", metadata, "That is not a web link.");
        }

        if (link.AbsolutePath.StartsWith(BackendRoutes.Invite, StringComparison.Ordinal))
        {
            metadata[InviteKey] = link.AbsolutePath[BackendRoutes.Invite.Length..];
        }

        return new OpenedLink(link.AbsoluteUri, link.Query, metadata, null);
    }

    private void Report()
    {
        while (started && unreported.TryDequeue(out var link))
        {
            Opened?.Invoke(link);
        }
    }
}
