/*
 * Builds a small profile for tests, with its own configuration and uniquely named records in the
 * kit's store, so the kit must be booted first. The constructor makes the three categories, binds
 * each to its records, joins them in a profile system and initializes it. Tests then change Level,
 * act on the categories or read AvatarRecord. Relaunch replaces the avatar category with a new one
 * that loads the same records.
 */
using QVKit.DB;
using QVKit.Localization;
using QVKit.Profile;

namespace Tintora.Tests.Kit.Profile;

/// <summary>
/// A profile built in code over the booted kit's persisted store, with its own keys: the avatar category holds the
/// items handed in (the others one Default item each) and the player's level is <see cref="Level"/>.
/// </summary>
internal sealed class ProfileFixture
{
    /// <summary>
    /// Shared by all fixtures and raised atomically, so each gets a prefix of its own, such as
    /// "test.profile.1.", and does not read another's records.
    /// </summary>
    private static int _next;
    private readonly string _prefix = $"test.profile.{Interlocked.Increment(ref _next)}.";

    public ProfileFixture(IEnumerable<ProfileAsset>? avatars = null, int categoryUnlockLevel = 0, int profileUnlockLevel = 4, bool enabled = true,
        bool canForceShowPopup = true)
    {
        Configs = new ProfileConfigs
        {
            UnlockLevel = profileUnlockLevel,
            IsProfileEnabled = enabled,
            CanForceShowPopup = canForceShowPopup,
            UnlockPopupDelay = 1.5f,
            ProfileNameSystemConfig = new ProfileNameSystemConfig
            {
                NameChangeCost = 50,
                MinNameLength = 3,
                MaxNameLength = 12,
                WarningTexts = [.. Enumerable.Range(0, 5).Select(i => new TextData { Key = LocalizedTextKeys.ProfileName_Warning1 + i, Args = ["own"] })],
            },
        };
        // Null gives a single default item. An empty list is used as it is and holds no item for
        // the default id.
        AvatarConfig = Category(ProfileAssetCategory.Avatar, avatars ?? [Item(1, ProfileAssetUnlockSource.Default)], categoryUnlockLevel);
        Avatars = new ProfileAvatarAssetSubSystem { SystemConfig = AvatarConfig };
        Frames = new ProfileFrameAssetSubSystem { SystemConfig = Category(ProfileAssetCategory.Frame, [Item(1, ProfileAssetUnlockSource.Default), Item(2, ProfileAssetUnlockSource.Event)], 0) };
        Badges = new ProfileBadgeAssetSubSystem { SystemConfig = Category(ProfileAssetCategory.Badge, [Item(1, ProfileAssetUnlockSource.Default), Item(2, ProfileAssetUnlockSource.Default)], 0) };
        // Kept in a property so that tests can read the saved JSON or overwrite it before a
        // relaunch.
        AvatarRecord = new DBString(_prefix + "avatar", DBCollection.Local, string.Empty);
        Bind(Avatars, AvatarRecord);
        Bind(Frames, new DBString(_prefix + "frame", DBCollection.Local, string.Empty));
        Bind(Badges, new DBString(_prefix + "badge", DBCollection.Local, string.Empty));
        Name = new ProfileNameSystem();
        Name.SetVariables(new DBString(_prefix + "name", DBCollection.Local, "Player"), new DBBool(_prefix + "nameSet", DBCollection.Local, false));
        PopupShown = new DBBool(_prefix + "popupShown", DBCollection.Local, false);
        // The level is read at each call, so a later change to Level takes effect at once. An
        // object initializer such as { Level = 5 } runs after this constructor, so the profile
        // itself is initialized at level 1.
        System = new ProfileSystem { LevelSource = () => Level };
        System.Setup(Configs, Name, [Avatars, Frames, Badges], new DBBool(_prefix + "unlocked", DBCollection.Local, false), PopupShown);
        // Defaults and initialization come last because they work on the records and categories
        // handed over above.
        System.InitializeDefaultData();
        System.Initialize();
    }

    public int Level { get; set; } = 1;

    public ProfileConfigs Configs { get; }

    public ProfileAssetSystemConfig AvatarConfig { get; }

    public ProfileAvatarAssetSubSystem Avatars { get; private set; }

    public ProfileFrameAssetSubSystem Frames { get; }

    public ProfileBadgeAssetSubSystem Badges { get; }

    public DBString AvatarRecord { get; private set; }

    public ProfileNameSystem Name { get; }

    public DBBool PopupShown { get; }

    public ProfileSystem System { get; }

    public List<int> AvatarIds => [.. Avatars.Items.Select(i => i.Id)];

    /// <summary>A new launch of the avatar category over the same persisted state and the given items.</summary>
    public ProfileAvatarAssetSubSystem Relaunch(IEnumerable<ProfileAsset> avatars)
    {
        // Changes the configuration object that the earlier avatar category also holds.
        AvatarConfig.Assets.AssetEntries = [.. avatars];
        Avatars = new ProfileAvatarAssetSubSystem { SystemConfig = AvatarConfig, LevelSource = () => Level };
        // The same key makes the new category load what the earlier one saved. Bind builds the
        // same flag keys again, so those carry over too.
        AvatarRecord = new DBString(AvatarRecord.Key, DBCollection.Local, string.Empty);
        Bind(Avatars, AvatarRecord);
        // The profile system is not set up again and still has the earlier avatar category, so
        // after a relaunch use the returned category, not System.
        Avatars.Initialize(false);
        return Avatars;
    }

    public static ProfileAsset Item(int id, ProfileAssetUnlockSource source, int level = 0) =>
        new() { Visual = new ProfileAssetVisual { Id = id, Icon = "Profile.Avatar.Cat" }, UnlockSource = source, UnlockLevel = level };

    private void Bind(BaseProfileAssetSubSystem subSystem, DBString record)
    {
        // SystemConfig must be set before binding, since its category is part of the keys, as in
        // "test.profile.1.Avatar.unlocked".
        var category = subSystem.SystemConfig.Category;
        subSystem.SetVariables(record, new DBBool($"{_prefix}{category}.unlocked", DBCollection.Local, false), new DBBool($"{_prefix}{category}.new", DBCollection.Local, false));
    }

    /// <summary>
    /// The default id is fixed at 1, so the items handed in should include one with that id.
    /// </summary>
    private static ProfileAssetSystemConfig Category(ProfileAssetCategory category, IEnumerable<ProfileAsset> items, int unlockLevel) => new()
    {
        IsEnabled = true,
        DefaultAssetId = 1,
        Category = category,
        UnlockLevel = unlockLevel,
        Assets = new ProfileAssetListConfig { AssetEntries = [.. items] },
    };
}
