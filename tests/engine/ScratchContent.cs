/*
 * Writes the given files into a fresh temporary folder, opens an asset library on it, and deletes
 * the folder with all its contents when disposed.
 */
namespace PimHoblins.Engine.Tests;

/// <summary>A temporary content folder.</summary>
internal sealed class ScratchContent : IDisposable
{
    public ScratchContent(params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
        {
            var file = new FileInfo(Path.Combine(Folder, name));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        Assets = new AssetLibrary(Folder);
    }

    /// <summary>
    /// Initialized before the constructor's body runs, which needs the path.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("content").FullName;
    public AssetLibrary Assets { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
