using Engine;

namespace QVKit.Meta;

/// <summary>The meta facade that the rest of the game talks to; it forwards to the one meta in use.</summary>
public interface IMetaSystem
{
    /// <summary>The active meta layer, as the level systems ask it.</summary>
    IMetaLevelSystem MetaLevelSystem { get; }

    /// <summary>World meta: the upgrade speed from the meta currency held.</summary>
    float MetaUpgradeSpeed { get; }

    bool AllWorldsUnlocked { get; }

    /// <summary>The meta has a return animation to play, so the home screen waits for it.</summary>
    bool CanUpdateMeta { get; }

    MetaWorldData? GetMetaInProgress { get; }

    /// <summary>The meta's map view goes into the home panel; <paramref name="canPlayAnim"/> after a completed level.</summary>
    void LoadMeta(IMetaView view, bool canPlayAnim);

    void UnloadMeta();

    void UpdateMeta();

    void StartMetaUpdate();

    void EndMetaUpdate();

    void AddSpecialMeta(string id);

    MetaWorldData? GetMetaDataAtIndex(int index);

    IReadOnlyList<MetaWorldData> GetWorldDataList { get; }

    IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view);

    Color MetaBgColor(int index);

    BaseMeta Meta { get; }

    /// <summary>The meta's home animation steps, handed to the popups queue as button actions.</summary>
    Queue<Action> MainMenuAnimationsQueue(bool isLevelComplete);

    /// <summary>The home play button.</summary>
    void PlayButtonClicked();
}
