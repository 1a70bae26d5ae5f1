namespace PimHoblins.Server;

/// <summary>The data files and pages built into the server, so that it needs no folder beside it.</summary>
internal static class EmbeddedText
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(EmbeddedText).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
