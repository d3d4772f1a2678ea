using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using QVKit.Streak.PreLevelPowerups;

namespace QVKit.Powerups;

/// <summary>
/// The registry of power-up assets: looks each kind up for the board, the rewards and the pre-level screen, and feeds
/// them the "PrelevelPowerup_Configs" sheets. It also counts the levels in play, so that a flight that lands after its
/// level ended adds nothing. Main thread.
/// </summary>
public sealed class PreLevelPowerupsSystem : IPreLevelPowerupsSystem, IRemoteConfigSubscriber
{
    public const string Topic = "PrelevelPowerup_Configs";

    [Serialized]
    private List<BasePowerup> _powerups = [];

    private readonly Dictionary<PowerupTypes, BasePowerup> _powerupsDict = [];
    private PrelevelPowerupsRemoteData _defaultData = new();
    private bool _allowsRuntimeOverride;
    private bool _subscribed;
    private int _levelSession;

    public IReadOnlyList<BasePowerup> Powerups => _powerups;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    /// <summary>Changes whenever a level starts loading or ends.</summary>
    public int LevelSession => _levelSession;

    /// <summary>Editor and test access to the asset list; <see cref="Initialize"/> must follow a change.</summary>
    public List<BasePowerup> PowerupAssets
    {
        get => _powerups;
        set => _powerups = value ?? [];
    }

    /// <summary>At boot and after a cloud restore: the defaults are the sheets as they stand now, in list order.</summary>
    public void PreInitialize()
    {
        _defaultData = new PrelevelPowerupsRemoteData
        {
            PowerupTypesData = [.. _powerups.Select(p => new PowerupTypesData
            {
                PowerupTypes = p.PowerupType.ToString(),
                NonPayerPowerupData = p.NonPayerPowerupData.Clone(),
                PayerPowerupData = p.PayerPowerupData.Clone(),
            })],
        };
        var remote = Configs.SystemConfigs.RemoteConfigSystem;
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData) });
        if (!_subscribed)
        {
            remote.Subscribe(this);
            _subscribed = true;
        }
    }

    /// <summary>Each power-up initialises and is listed under its kind; a second asset of one kind is an error.</summary>
    public void Initialize()
    {
        _powerupsDict.Clear();
        foreach (var powerup in _powerups)
        {
            powerup.LevelSession = () => _levelSession;
            powerup.Initialize();
            if (!_powerupsDict.TryAdd(powerup.PowerupType, powerup))
            {
                throw new InvalidOperationException($"[PreLevelPowerupsSystem] The power-up {powerup.PowerupType} is listed twice.");
            }
        }
    }

    /// <summary>
    /// Each entry that names a kind by its text replaces both sheets of the first listed power-up of that kind; an
    /// entry naming no kind is skipped, and one of a kind not listed changes nothing.
    /// </summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (!PayloadReader.Populate(_defaultData, payload, $"[PreLevelPowerupsSystem] {Topic}", PrelevelPowerupsRemoteData.Check))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        foreach (var entry in _defaultData.PowerupTypesData)
        {
            if (!TryParseKind(entry.PowerupTypes, out var kind))
            {
                Log.Warning($"[PreLevelPowerupsSystem] {Topic}: \"{entry.PowerupTypes}\" names no power-up; the entry is skipped.");
                continue;
            }
            if (_powerups.FirstOrDefault(p => p.PowerupType == kind) is { } powerup)
            {
                powerup.NonPayerPowerupData = entry.NonPayerPowerupData.Clone();
                powerup.PayerPowerupData = entry.PayerPowerupData.Clone();
            }
        }
        Log.Info("PRELEVEL POWERUPS System" + payload.ToString(Formatting.None));
    }

    public BasePowerup GetPowerup(PowerupTypes type) =>
        _powerupsDict.TryGetValue(type, out var powerup)
            ? powerup
            : throw new ArgumentException($"[PreLevelPowerupsSystem] No power-up of the kind {type} is registered.", nameof(type));

    public void ApplyPowerup(PowerupTypes type, BasePowerupProductionData data) => GetPowerup(type).ApplyPowerup(data);

    public void DropPropeller(PropellerPowerupProductionData data) => ApplyPowerup(PowerupTypes.Propeller, data);

    public void AddInventory(PowerupTypes type, int amount, GameItemSource source) => GetPowerup(type).AddInventory(source, amount);

    public void DeductInventory(PowerupTypes type, int count) => GetPowerup(type).DeductInventory(count);

    public int GetInventory(PowerupTypes type) => GetPowerup(type).Count;

    public bool CanShowRv(PowerupTypes type) => GetPowerup(type).ActivePowerupData.RewardedAdConfig.CanShowRV();

    public bool CanPurchaseFromCoins(PowerupTypes type) => GetPowerup(type).ActivePowerupData.CanPurchaseFromCoins;

    public bool CanShowPurchasePopup(PowerupTypes type) => GetPowerup(type).ActivePowerupData.CanShowPurchasePopup;

    public void LoadGame() => _levelSession++;

    public void LoadHomeView(LoadHomeContextType contextType) => _levelSession++;

    public void LevelStart()
    {
    }

    public void LevelComplete() => _levelSession++;

    public void LevelFail() => _levelSession++;

    public void RestartLevel() => _levelSession++;

    public void UnloadLevel() => _levelSession++;

    /// <summary>The text form of a kind only: numbers and unknown names are refused.</summary>
    private static bool TryParseKind(string? text, out PowerupTypes kind)
    {
        kind = PowerupTypes.None;
        return !string.IsNullOrWhiteSpace(text) && !char.IsDigit(text[0]) && text[0] != '-'
            && Enum.TryParse(text, ignoreCase: false, out kind) && Enum.IsDefined(kind);
    }
}
