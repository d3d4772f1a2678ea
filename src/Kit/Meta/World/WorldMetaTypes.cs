namespace QVKit.Meta;

/// <summary>The result of one building step, and the state of a world.</summary>
public enum MetaWorldState
{
    Incomplete = 0,
    ObjectComplete = 1,
    WorldComplete = 2,
}

/// <summary>Where an object of a world stands.</summary>
public enum MetaObjectState
{
    Inactive = 0,
    Inprogress = 1,
    Complete = 2,
}

/// <summary>A world of the list, or one inserted at run time.</summary>
public enum MetaType
{
    Normal = 0,
    Special = 1,
}

/// <summary>Where the progress bubble's pointer sits.</summary>
public enum PointerAlignment
{
    BottomLeft = 0,
    TopLeft = 1,
    BottomRight = 2,
    TopRight = 3,
}
