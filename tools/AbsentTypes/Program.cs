using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

// Checks that the given assemblies define no type of a development-only namespace (that namespace or one nested in
// it), reading their metadata without loading them: CI runs it over the Release build, which must carry none.
// Usage: AbsentTypes ASSEMBLY... --namespaces NAMESPACE...
var split = Array.IndexOf(args, "--namespaces");
if (split < 1 || split == args.Length - 1)
{
    Console.Error.WriteLine("usage: AbsentTypes ASSEMBLY... --namespaces NAMESPACE...");
    return 2;
}
var assemblies = args[..split];
var spaces = args[(split + 1)..];
var found = new List<string>();
foreach (var path in assemblies)
{
    if (!File.Exists(path))
    {
        Console.Error.WriteLine($"{path}: no such assembly");
        return 2;
    }
    using var stream = File.OpenRead(path);
    using var pe = new PEReader(stream);
    var metadata = pe.GetMetadataReader();
    foreach (var handle in metadata.TypeDefinitions)
    {
        var type = metadata.GetTypeDefinition(handle);
        var space = metadata.GetString(type.Namespace);
        if (spaces.Any(s => space == s || space.StartsWith(s + ".", StringComparison.Ordinal)))
        {
            found.Add($"{Path.GetFileName(path)}: {space}.{metadata.GetString(type.Name)}");
        }
    }
}
foreach (var line in found)
{
    Console.Error.WriteLine(line);
}
Console.WriteLine(found.Count == 0
    ? $"no type of {spaces.Length} development-only namespaces in {assemblies.Length} assemblies"
    : $"{found.Count} types of development-only namespaces found");
return found.Count == 0 ? 0 : 1;
