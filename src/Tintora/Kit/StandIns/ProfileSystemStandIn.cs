using QVKit;
using QVKit.Profile;

namespace QVKit.StandIns;

/// <summary>Stands in for the profile system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class ProfileSystemStandIn : ModuleStandIn, IPreInitializor, IProfileSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    public void ClaimProfileAsset(ProfileAssetCategory category, int itemId) => Record($"{nameof(ClaimProfileAsset)}({category}, {itemId})");
}
