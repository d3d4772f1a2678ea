namespace QVKit.Profile;

/// <summary>The kinds of profile item.</summary>
public enum ProfileAssetCategory
{
    Avatar = 0,
    Frame = 1,
    Badge = 2,
}
