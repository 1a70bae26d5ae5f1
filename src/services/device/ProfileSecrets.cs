using System.Security.Cryptography;
using System.Text;
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>
/// The two random secrets that stand for a device and a platform account. They never leave the profile folder:
/// each server gets a value derived for its own address, which is of no use at any other.
/// </summary>
public sealed class ProfileSecrets(string profileFolder, GameLog log)
{
    public const string DeviceFile = "device.secret";
    public const string PlatformFile = "platform.secret";
    private const int Digits = 64;

    /// <summary>Null when the profile folder cannot be read or written.</summary>
    public string? DeviceIdFor(Uri server) => Derive(DeviceFile, server);

    /// <summary>Null when the profile folder cannot be read or written.</summary>
    public string? PlatformCodeFor(Uri server) => Derive(PlatformFile, server);

    private static void Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // Written aside first, so that a crash cannot leave half a secret.
        var draft = $"{path}.{Path.GetRandomFileName()}";
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(Digits)));
            file.Flush(flushToDisk: true);
        }

        try
        {
            File.Move(draft, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another window on this profile was quicker, and its secret serves both.
            File.Delete(draft);
        }
    }

    private string? Derive(string fileName, Uri server)
    {
        try
        {
            var audience = $"{(server.IsLoopback ? "localhost" : server.IdnHost)}:{server.Port}";
            var secret = Convert.FromHexString(Load(Path.Combine(profileFolder, fileName)));
            return Convert.ToHexString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(audience)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot use {fileName}: {error.Message}");
            return null;
        }
    }

    private string Load(string path)
    {
        if (File.Exists(path))
        {
            var secret = File.ReadAllText(path).Trim();
            if (secret.Length == Digits && secret.All(char.IsAsciiHexDigit))
            {
                return secret;
            }

            log.Warning($"{path} is damaged; it is set aside and replaced.");
            File.Move(path, $"{path}.damaged-{Path.GetRandomFileName()}");
        }

        Directory.CreateDirectory(profileFolder);
        Create(path);
        return File.ReadAllText(path);
    }
}
