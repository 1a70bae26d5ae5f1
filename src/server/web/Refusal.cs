namespace PimHoblins.Server;

/// <summary>A request the server will not carry out. It undoes the transaction under way and becomes a 4xx answer.</summary>
internal sealed class Refusal(int status, string key, string message) : Exception(message)
{
    public int Status => status;

    public string Key => key;

    public static Refusal Malformed(string message) => new(StatusCodes.Status400BadRequest, "malformed", message);

    public static Refusal SignedOut() => new(StatusCodes.Status401Unauthorized, "signedOut", "Sign in first.");

    public static Refusal Forbidden(string key, string message) => new(StatusCodes.Status403Forbidden, key, message);

    public static Refusal NotFound(string message) => new(StatusCodes.Status404NotFound, "notFound", message);

    public static Refusal Conflict(string key, string message) => new(StatusCodes.Status409Conflict, key, message);
}
