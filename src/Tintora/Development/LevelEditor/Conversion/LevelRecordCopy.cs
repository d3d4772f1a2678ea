using Engine.Assets;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>A deep copy of a level record, through the record's own file form, so no part is shared with the original.</summary>
public static class LevelRecordCopy
{
    public static TintoraLevelData Of(TintoraLevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Fresh reader and writer: the tests convert levels on several threads at once.
        var copy = new JsonDataReader(LevelKinds.Create()).Read<TintoraLevelData>(new LevelRecordWriter().Write(record), "the level under edit");
        copy.OnAssetLoaded();
        return copy;
    }
}
