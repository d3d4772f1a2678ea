/*
 * Keeps the shown map in memory and mirrors it to a user-state string as JSON keyed by booster
 * name. InitializeBoostersTutorial must load the map before SetBoostersTutorialShownState is used,
 * because each save writes the whole map and would otherwise overwrite earlier entries.
 */
using Engine.Assets;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Events;

namespace QVKit.Boosters;

/// <summary>
/// The booster tutorial's bookkeeping: whether a first-use tutorial is running, and the persisted map of the
/// boosters whose tutorial was shown (a missing or broken text reads as an empty map). Main thread.
/// </summary>
public sealed class BoostersTutorialController
{
    [Serialized]
    private int _boosterTutorialFTUEStartDelay = 1;

    [Serialized]
    private int _boosterTutorialStartDelay = 1;

    [Serialized]
    private DBString? _dbBoostersTutorialShownState;

    [Serialized]
    private bool _forceApplyTutorial;

    private Dictionary<BoosterType, bool> _boostersTutorialShownState = [];
    private bool _isBoostersTutorialActive;

    public bool IsBoostersTutorialActive => _isBoostersTutorialActive;

    public int BoosterTutorialFTUEStartDelay => _boosterTutorialFTUEStartDelay;

    /// <summary>
    /// The force flag makes the ordinary delay equal to the FTUE delay.
    /// </summary>
    public int BoosterTutorialStartDelay => _forceApplyTutorial ? _boosterTutorialFTUEStartDelay : _boosterTutorialStartDelay;

    /// <summary>
    /// Created on first use when the asset supplies no entry.
    /// </summary>
    private DBString ShownStateDB => _dbBoostersTutorialShownState ??= new DBString("BoostersTutorialShownState", DBCollection.UserState, string.Empty);

    public void InitializeBoostersTutorial()
    {
        _boostersTutorialShownState = GetBoostersTutorialShownState();
        _isBoostersTutorialActive = false;
    }

    /// <summary>A booster completed or its execution view closed.</summary>
    public void BoosterApplicationTutorialComplete()
    {
        _isBoostersTutorialActive = false;
        // Raised on every call, even if no tutorial was running, and after the flag is cleared.
        EventManager.DOFireBoostersTutorialCompleted();
    }

    /// <summary>
    /// A booster missing from the map counts as not shown.
    /// </summary>
    public bool WasShown(BoosterType type) => _boostersTutorialShownState.GetValueOrDefault(type);

    public void SetBoostersTutorialShownState(BoosterType type)
    {
        _boostersTutorialShownState[type] = true;
        ShownStateDB.SetValue(JsonConvert.SerializeObject(_boostersTutorialShownState.ToDictionary(p => p.Key.ToString(), p => p.Value)));
    }

    public Dictionary<BoosterType, bool> GetBoostersTutorialShownState()
    {
        var text = ShownStateDB.Value;
        var map = new Dictionary<BoosterType, bool>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return map;
        }
        try
        {
            // The text "null" deserializes to null and is treated as an empty map.
            foreach (var (name, shown) in JsonConvert.DeserializeObject<Dictionary<string, bool>>(text) ?? [])
            {
                // Names are case-sensitive, so "punch" is dropped. TryParse also accepts numbers,
                // so IsDefined is needed to reject one such as "7".
                if (Enum.TryParse<BoosterType>(name, false, out var type) && Enum.IsDefined(type))
                {
                    map[type] = shown;
                }
            }
        }
        catch (JsonException e)
        {
            Engine.Logging.Log.Warning($"[BoostersTutorialController] the tutorial state is not a map of booster names ({e.Message}); it reads as empty.");
        }
        return map;
    }
}
