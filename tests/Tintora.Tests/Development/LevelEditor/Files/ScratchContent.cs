using Tintora.Development.LevelEditor.Files;

namespace Tintora.Tests.Development.LevelEditor.Files;

/// <summary>A content folder of a test's own under the temporary folder, with its <c>Levels/</c>; deleted on dispose.</summary>
internal sealed class ScratchContent : IDisposable
{
    public ScratchContent(bool withLevels = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "tintora-editor-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        if (withLevels)
        {
            Directory.CreateDirectory(Path.Combine(Root, "Levels"));
        }
        Folder = new EditorContentFolder(Root);
    }

    public string Root { get; }

    public EditorContentFolder Folder { get; }

    public string RegistryFile => Path.Combine(Root, LevelFolderRegistry.ConfigRelativePath);

    public void WriteRegistry(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RegistryFile)!);
        File.WriteAllText(RegistryFile, text);
    }

    /// <summary>Every file under the content folder, relative to it, in name order.</summary>
    public List<string> Files() =>
        [.. Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
