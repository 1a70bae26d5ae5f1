using System.Security.Cryptography;
using System.Text;

namespace PimHoblins.Server;

/// <summary>Makes and hashes sessions, tickets and login secrets.</summary>
internal static class Secrets
{
    private const int Digits = 64;

    public static string Create() => RandomNumberGenerator.GetHexString(Digits);

    /// <summary>Every secret is 256 random bits, so unlike a password it needs neither salt nor a slow hash.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Hashes a secret that a client made, refusing one too short to be safe from guessing.</summary>
    public static string HashOffered(string secret) =>
        secret.Length == Digits ? Hash(secret) : throw Refusal.Malformed($"A login secret has {Digits} characters.");
}
