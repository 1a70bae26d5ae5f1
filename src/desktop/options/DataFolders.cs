namespace PimHoblins.Desktop;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataFolders
{
    public static string DefaultProfile => Path.Combine(Root, "profile");

    /// <summary>Shared by all profiles, so that accounts are found whichever window hosts the server.</summary>
    public static string Server => Path.Combine(Root, "server");

    private static string Root => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PimHoblins");

    /// <summary>Creates the folder and proves that it takes files, so that progress isn't lost later.</summary>
    public static string PrepareProfile(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The profile folder '{folder}' cannot be written to: {failure.Message}");
        }
    }
}
