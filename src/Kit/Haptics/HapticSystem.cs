using Engine.Assets;
using Engine.Logging;
using Platform.Haptics;
using QVKit.DB;

namespace QVKit.Haptics;

/// <summary>
/// Short vibration impacts as feedback (a light one on every kit button press), switchable by the player through a
/// persisted flag. The vibrator is the installed <see cref="HapticsPlatform"/>: on a desktop it only records.
/// </summary>
public sealed class HapticSystem
{
    private const int OneShotApiLevel = 26;

    [Serialized]
    private DBBool? _hapticsState;

    private IHapticsPlatform? _vibrator;
    private bool _vibrationEffectClass;
    private bool _state;

    /// <summary>Whether haptics are on (the name is the kit's own).</summary>
    public bool HatpicState => _state;

    /// <summary>Copies the persisted flag and takes the vibrator again.</summary>
    public void Initialize()
    {
        _hapticsState ??= new DBBool("HapticsState", DBCollection.Local, true);
        _state = _hapticsState.Value;
        InitializeVibrator();
    }

    /// <summary>Flips haptics; while variable writes are blocked only the in-memory state flips.</summary>
    public void ToggleHapticState()
    {
        _state = !_state;
        _hapticsState?.SetValue(_state);
    }

    public void PlayImpact(ImpactStrength strength)
    {
        if (!_state)
        {
            return;
        }
        PlayVibratorImpact(strength);
    }

    /// <summary>The vibration of a strength: 10, 20, 30 ms at 50, 150, 255 for the three strengths, 15 ms at 100 otherwise.</summary>
    public static void GetVibrationSettings(ImpactStrength strength, out long duration, out int amplitude)
    {
        (duration, amplitude) = strength switch
        {
            ImpactStrength.Light => (10L, 50),
            ImpactStrength.Medium => (20L, 150),
            ImpactStrength.Heavy => (30L, 255),
            _ => (15L, 100),
        };
    }

    private void InitializeVibrator()
    {
        _vibrator = null;
        _vibrationEffectClass = false;
        var platform = HapticsPlatform.Current;
        try
        {
            if (!platform.HasContext)
            {
                Log.Warning("HapticSystem: context is null, skipping vibrator initialization.");
                return;
            }
            _vibrator = platform.HasVibrator ? platform : null;
            _vibrationEffectClass = SupportsVibrationEffect();
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("InitializeVibrator failed: " + e.Message);
        }
    }

    private bool SupportsVibrationEffect()
    {
        try
        {
            return _vibrator is not null && _vibrator.ApiLevel >= OneShotApiLevel;
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("Failed to check vibration effect support: " + e.Message);
            return false;
        }
    }

    private void PlayVibratorImpact(ImpactStrength strength)
    {
        if (_vibrator is null)
        {
            return;
        }
        GetVibrationSettings(strength, out var duration, out var amplitude);
        try
        {
            if (SupportsVibrationEffect() && _vibrationEffectClass)
            {
                _vibrator.VibrateOneShot(duration, amplitude);
            }
            else
            {
                _vibrator.Vibrate(duration);
            }
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("PlayAndroidImpact failed: " + e.Message);
        }
    }
}
