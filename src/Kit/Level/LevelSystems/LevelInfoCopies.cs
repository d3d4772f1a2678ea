namespace QVKit.Level.LevelSystems;

/// <summary>Typed copies of level infos for the screens.</summary>
public static class LevelInfoCopies
{
    /// <summary>Numbers <paramref name="copy"/> from 1, as screens show it, and returns it.</summary>
    public static T Numbered<T>(T copy)
        where T : BaseLevelInfo
    {
        ArgumentNullException.ThrowIfNull(copy);
        copy.LevelId++;
        copy.CustomData.LevelId++;
        return copy;
    }
}
