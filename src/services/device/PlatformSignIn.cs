namespace PimHoblins.Services;

/// <summary>The player's platform account: on a desktop, whoever holds the profile's platform secret.</summary>
public sealed class PlatformSignIn(Uri server, ProfileSecrets secrets, Action<Action> post)
{
    public bool IsAuthenticated => ServerAuthCode.Length > 0;

    /// <summary>What proves the platform account to the backend; empty until authenticated. Never log it.</summary>
    public string ServerAuthCode { get; private set; } = "";

    /// <summary>A description of the local player that is safe to log.</summary>
    public string LocalPlayer => IsAuthenticated ? "this profile's platform account" : "nobody";

    public void Authenticate(Action<bool> onDone) => post(() =>
    {
        ServerAuthCode = secrets.PlatformCodeFor(server) ?? "";
        onDone(IsAuthenticated);
    });
}
