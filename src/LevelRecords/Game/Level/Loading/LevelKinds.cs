using Engine.Assets;

namespace Tintora.Level.Loading;

/// <summary>The closed list of concrete kinds a level record's polymorphic entries may name.</summary>
public static class LevelKinds
{
    /// <summary>Adds the tile and border kinds to <paramref name="kinds"/>; registering twice changes nothing.</summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseTileCreationData, OpenTileCreationData>(nameof(OpenTileCreationData));
        kinds.Register<BaseTileCreationData, ColorRestrictedTileCreationData>(nameof(ColorRestrictedTileCreationData));
        kinds.Register<BaseTileCreationData, UnAvailableTileCreationData>(nameof(UnAvailableTileCreationData));
        kinds.Register<BaseTileCreationData, BlockerTileCreationData>(nameof(BlockerTileCreationData));
        kinds.Register<BaseBorderCreationData, WallCreationData>(nameof(WallCreationData));
        kinds.Register<BaseBorderCreationData, CornerCreationData>(nameof(CornerCreationData));
        return kinds;
    }

    /// <summary>A new registry holding only the level kinds.</summary>
    public static KindRegistry Create() => Register(new KindRegistry());
}
