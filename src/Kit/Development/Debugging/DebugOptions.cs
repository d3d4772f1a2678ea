#if DEBUG
using System.ComponentModel;
using Engine;
using Platform.Development.Debug;
using QVKit.Frame;

namespace QVKit.Development.Debugging;

/// <summary>
/// The game's developers' options: cheats and test hooks over the rest of the system, listed by the debug panel in
/// the order of <see cref="Options"/>. The numbers live here until the app ends; the systems the options call
/// persist what they always persist. Development builds only.
/// </summary>
public sealed partial class DebugOptions : IDebugOptionContainer, INotifyPropertyChanged
{
    // One instance per runtime, so test hosts side by side never share the numbers.
    private static readonly RuntimeLocal<DebugOptions> _current = new(() => new DebugOptions());

    private readonly List<DebugOption> _gameOptions = [];
    private int _starsToAdd = 3;

    private DebugOptions()
    {
    }

    public static DebugOptions Current => _current.Value;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The same notification by member name.</summary>
    public event Action<string>? Changed;

    public float BannerYPosOffsetIOS { get; set; } = 100f;

    public float BannerYPosOffsetAndroid { get; set; } = 30f;

    /// <summary>Stars a level jump records; a value written is clamped to 1 .. 3.</summary>
    public int StarsToAdd
    {
        get => _starsToAdd;
        set => _starsToAdd = Math.Clamp(value, 1, 3);
    }

    /// <summary>Shown under "Level Timer"; no option reads it.</summary>
    public int TimeToDecrease { get; set; }

    public int TotalStars { get; set; }

    /// <summary>The level a jump goes to, counted from 1.</summary>
    public int LevelToStart { get; set; } = 1;

    public int BalloonsToAdd { get; set; } = 1;

    /// <summary>The kit's options, then those the game added (the exit gates), in the panel's order.</summary>
    public IReadOnlyList<DebugOption> Options => [.. KitOptions(), .. _gameOptions];

    /// <summary>Run once the application has loaded its first scene: registers <see cref="Current"/> with the panel, once.</summary>
    public static void OnStartup()
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var panel = Configs.SystemConfigs.DebugOptions;
        if (!panel.Containers.Contains(Current))
        {
            panel.AddOptionContainer(Current);
        }
    }

    /// <summary>The game's own options, listed after the kit's; the game adds them once, at start-up.</summary>
    public void AddGameOptions(IEnumerable<DebugOption> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        foreach (var option in options)
        {
            if (_gameOptions.All(o => o.Category != option.Category || o.Name != option.Name))
            {
                _gameOptions.Add(option);
            }
        }
    }

    public void OnPropertyChanged(string memberName)
    {
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(memberName));
        Changed?.Invoke(memberName);
    }

    private static void HidePanel() => Configs.SystemConfigs.DebugOptions.SetVisible(false);

    private IEnumerable<DebugOption> KitOptions() =>
    [
        .. AdsOptions(),
        new DebugActionOption("Analytics", nameof(EnableTestIAPEvents), EnableTestIAPEvents),
        new DebugActionOption("Currency", nameof(Add1000Coins), Add1000Coins),
        .. RemoteOptions(),
        .. LevelOptions(),
        .. StateOptions(),
    ];
}
#endif
