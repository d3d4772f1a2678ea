using System.Runtime.CompilerServices;
using Engine.Assets;

namespace Tintora.Tests;

/// <summary>The tests start a runtime each, all reading the same configuration files: their parsed trees are kept.</summary>
internal static class ParsedFileCache
{
    [ModuleInitializer]
    internal static void Keep() => JsonDataReader.KeepsParsedFiles = true;
}
