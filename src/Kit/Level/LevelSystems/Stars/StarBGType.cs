namespace QVKit.Level.LevelSystems;

/// <summary>Which background a star piece stands on: its own while held, the theme's once lost.</summary>
public enum StarBGType
{
    Active = 0,
    Lost = 1,
}
