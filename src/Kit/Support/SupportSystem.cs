using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Support;

/// <summary>The "Support_System" topic's payload: the name of the provider type to use.</summary>
public sealed class SupportSystemRemoteData : BaseRemoteData
{
    public string CurrentSupportType { get; set; } = nameof(SupportType.Email);
}

/// <summary>
/// Chooses the support provider: the type follows the latest "Support_System" payload (its name, case ignored); the
/// provider of that type is fixed at each initialisation, so a later payload takes effect at the next cycle. Main thread.
/// </summary>
public sealed class SupportSystem : ISupportSystem, IRemoteConfigSubscriber
{
    public const string RemoteKey = "Support_System";

    [Serialized]
    private SupportType _supportType = SupportType.Email;

    [Serialized]
    private List<CustomerSupport> _customerSupports = [];

    private SupportSystemRemoteData _defaultData = new();
    private CustomerSupport? _customerSupport;
    private readonly Dictionary<SupportType, CustomerSupport> _customerSupportByType = [];

    public SupportType Type => _supportType;

    /// <summary>The record the latest payload filled.</summary>
    public SupportSystemRemoteData RemoteData => _defaultData;

    public ISupport? CustomerSupport => _customerSupport;

    /// <summary>The providers of the asset.</summary>
    public IReadOnlyList<CustomerSupport> Providers => _customerSupports;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    public bool CanAcceptRuntimeUpdates => false;

    /// <summary>Builds the system in code (tests); the game reads it from its asset.</summary>
    public void Setup(SupportType type, params CustomerSupport[] providers)
    {
        _supportType = type;
        _customerSupports = [.. providers];
    }

    public void PreInitialize()
    {
        _defaultData = new SupportSystemRemoteData { CurrentSupportType = _supportType.ToString() };
        Configs.SystemConfigs.RemoteConfigSystem.Register(RemoteKey, _defaultData, this);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[Support] {RemoteKey}"))
        {
            return;
        }
        if (Enum.TryParse<SupportType>(_defaultData.CurrentSupportType, ignoreCase: true, out var type) && Enum.IsDefined(type)
            && !int.TryParse(_defaultData.CurrentSupportType, out _))
        {
            _supportType = type;
        }
        else
        {
            Log.Warning($"[Support] {RemoteKey}: unknown support type '{_defaultData.CurrentSupportType}'; {_supportType} stays.");
        }
        Log.Info($"Support System PAYLOAD {payload.ToString(Formatting.None)}");
    }

    public void Initialize()
    {
        _customerSupport = null;
        if (_customerSupports is not { Count: > 0 })
        {
            return;
        }
        _customerSupportByType.Clear();
        foreach (var provider in _customerSupports)
        {
            _customerSupportByType[provider.Type] = provider;
        }
        if (_customerSupportByType.TryGetValue(_supportType, out var current))
        {
            _customerSupport = current;
            current.Initialize();
        }
    }
}
