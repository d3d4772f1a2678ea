using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

// Checks that none of the named types is defined in the given assemblies, reading their metadata without loading
// them: CI runs it over the Release build, which must carry no development-only type.
// Usage: AbsentTypes ASSEMBLY... --types NAME...   (a NAME without a dot matches that simple name in any namespace)
var split = Array.IndexOf(args, "--types");
if (split < 1 || split == args.Length - 1)
{
    Console.Error.WriteLine("usage: AbsentTypes ASSEMBLY... --types NAME...");
    return 2;
}
var assemblies = args[..split];
var names = args[(split + 1)..];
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
        var simple = metadata.GetString(type.Name);
        var space = metadata.GetString(type.Namespace);
        var full = space.Length == 0 ? simple : space + "." + simple;
        if (names.Any(n => n == full || (!n.Contains('.') && n == simple)))
        {
            found.Add($"{Path.GetFileName(path)}: {full}");
        }
    }
}
foreach (var line in found)
{
    Console.Error.WriteLine(line);
}
Console.WriteLine(found.Count == 0
    ? $"none of {names.Length} development-only types in {assemblies.Length} assemblies"
    : $"{found.Count} development-only types found");
return found.Count == 0 ? 0 : 1;
