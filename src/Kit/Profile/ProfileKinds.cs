using Engine.Assets;

namespace QVKit.Profile;

/// <summary>The closed list of category sub-systems the profile asset may name with <c>"$kind"</c>.</summary>
public static class ProfileKinds
{
    /// <summary>Registers the three sub-systems under their class names; call before the registry's assets are read.</summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseProfileAssetSubSystem, ProfileAvatarAssetSubSystem>(nameof(ProfileAvatarAssetSubSystem));
        kinds.Register<BaseProfileAssetSubSystem, ProfileFrameAssetSubSystem>(nameof(ProfileFrameAssetSubSystem));
        kinds.Register<BaseProfileAssetSubSystem, ProfileBadgeAssetSubSystem>(nameof(ProfileBadgeAssetSubSystem));
        return kinds;
    }
}
