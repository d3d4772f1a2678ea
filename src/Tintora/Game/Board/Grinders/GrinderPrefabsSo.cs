/*
 * Holds the resource path from which GrinderFactory loads the grinder template, preset to the
 * default.
 */
using QVKit.ResourceAssets;

namespace Tintora.Board.Grinders;

/// <summary>The grinder template.</summary>
public sealed class GrinderPrefabsSo
{
    public const string DefaultGrinderTemplate = "Board/Grinders/Grinder";

    public ResourcesTemplate GrinderPrefab { get; set; } = new() { ResourceFilePath = DefaultGrinderTemplate };
}
