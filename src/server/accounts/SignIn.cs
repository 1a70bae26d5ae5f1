using System.Security.Cryptography;
using System.Text.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Exchanges a device's or a platform account's secret for a session. Only hashes are stored.</summary>
internal sealed class SignIn(Database database, EconomyRules rules, TimeProvider time)
{
    private const int PlayerIdDigits = 16;
    private const int SessionsPerAccount = 8;
    private static readonly TimeSpan SessionLife = TimeSpan.FromDays(90);

    public LoginReply WithDevice(DeviceLogin login, string? heldSession) => database.Write(sql =>
    {
        var hash = Secrets.HashOffered(login.DeviceId);
        var playerId = sql.Text("SELECT id FROM accounts WHERE device_hash = @1", hash) ?? CreateAccount(sql, hash);
        return OpenSession(sql, playerId, heldSession);
    });

    public LoginReply WithPlatform(PlatformCode login, string? heldSession) => database.Write(sql => OpenSession(
        sql,
        sql.Text("SELECT id FROM accounts WHERE platform_hash = @1", Secrets.HashOffered(login.Code))
            ?? throw Refusal.NotFound("No account is linked to this platform account."),
        heldSession));

    /// <summary>Links the platform account, taking it from whichever account had it.</summary>
    public object LinkPlatform(string playerId, PlatformCode link) => database.Write(sql =>
    {
        var hash = Secrets.HashOffered(link.Code);
        sql.Execute("UPDATE accounts SET platform_hash = NULL WHERE platform_hash = @1", hash);
        return sql.Execute("UPDATE accounts SET platform_hash = @1 WHERE id = @2", hash, playerId) == 1
            ? new { linked = true }
            : throw Refusal.SignedOut();
    });

    /// <summary>The id of the player whose session this is.</summary>
    public string Identify(string session) => Find(session) ?? throw Refusal.SignedOut();

    /// <summary>The id of the player whose session this is, or null when it is unknown or has expired.</summary>
    public string? Find(string session)
    {
        var hash = Secrets.Hash(session);
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        return database.Read(sql => sql.Text("SELECT account FROM sessions WHERE hash = @1 AND expires > @2", hash, now));
    }

    private string CreateAccount(Sql sql, string deviceHash)
    {
        var playerId = RandomNumberGenerator.GetHexString(PlayerIdDigits);
        var progress = JsonSerializer.Serialize(Progress.OfNewAccount(rules, time.GetUtcNow()));
        sql.Execute("INSERT INTO accounts (id, device_hash, progress) VALUES (@1, @2, @3)", playerId, deviceHash, progress);
        return playerId;
    }

    /// <summary>
    /// A game signs in at each visit to the menu. It has its session renewed, or it would soon crowd out the account's others.
    /// </summary>
    private LoginReply OpenSession(Sql sql, string playerId, string? heldSession)
    {
        var session = heldSession is not null
            && sql.Execute("DELETE FROM sessions WHERE hash = @1 AND account = @2", Secrets.Hash(heldSession), playerId) == 1
                ? heldSession
                : Secrets.Create();
        var expires = (time.GetUtcNow() + SessionLife).ToUnixTimeSeconds();
        sql.Execute("INSERT INTO sessions VALUES (@1, @2, @3)", Secrets.Hash(session), playerId, expires);
        sql.Execute(
            """
            DELETE FROM sessions WHERE account = @1
            AND rowid NOT IN (SELECT rowid FROM sessions WHERE account = @1 ORDER BY rowid DESC LIMIT @2)
            """,
            playerId, SessionsPerAccount);
        var name = sql.Text("SELECT display_name FROM accounts WHERE id = @1 AND display_name NOT NULL", playerId);
        return new LoginReply(session, playerId, name);
    }
}
