using Engine.Logging;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// A gate that cycles through colours: after a block leaves through it, it turns to the next colour of its cycle
/// that some block on the board could still use here. The side walls show that next colour; during a change the
/// gate takes no block for half a second per cell of its width.
/// </summary>
public class ColorSwitchGateState : GateState, IColorCyclingGateState
{
    /// <summary>The side walls' turn to a new next colour, in seconds.</summary>
    public const float SideColorDuration = 0.45f;

    private const float FrameHeight = 0.2f;

    private readonly ExitGateColorSo _colorSo;
    private readonly GateColorSwitch? _gateColorSwitch;
    private int _currentColorIndex;
    private int _nextColorIndex;
    private bool _isAnimationInProgress;

    public ColorSwitchGateState(ExitGate exitGate, GateStatePrefabsSo gateStatePrefabs, GameColors[]? switchingColors, ExitGateColorSo colorSo)
    {
        Gate = exitGate ?? throw new ArgumentNullException(nameof(exitGate));
        ArgumentNullException.ThrowIfNull(gateStatePrefabs);
        _colorSo = colorSo ?? throw new ArgumentNullException(nameof(colorSo));
        if (switchingColors is null)
        {
            // The gate still works as a gate of its own colour.
            Log.Error("SwitchingColors cannot be null!");
            switchingColors = [];
        }
        SwitchingColors = [exitGate.Color, .. switchingColors];
        _gateColorSwitch = GateMechanism.Place(exitGate, gateStatePrefabs.GetColorSwitchGatePrefab(exitGate.ConfiguredSize), FrameHeight)?
            .GetComponent<GateColorSwitch>();
        _gateColorSwitch?.Initialise(exitGate);
        if (this is ColorSwappingGateState)
        {
            _gateColorSwitch?.EnableArrowRenderers();
        }
        _currentColorIndex = 0;
        _nextColorIndex = FindNextIndex(0);
        if (_gateColorSwitch is { } frame)
        {
            PaintWith(frame.ChangeRotationColor, SwitchingColors[_currentColorIndex]);
            PaintWith(frame.ChangeTransitionColor, SwitchingColors[_nextColorIndex]);
            PaintWith(set => frame.ChangeSideColor(set, SideColorDuration), SwitchingColors[_nextColorIndex]);
        }
    }

    /// <summary>The cycle: the colour the gate was built with, then the record's colours in order.</summary>
    public GameColors[] SwitchingColors { get; }

    IReadOnlyList<GameColors> IColorCyclingGateState.SwitchingColors => SwitchingColors;

    public int CurrentColorIndex => _currentColorIndex;

    public int NextColorIndex => _nextColorIndex;

    public GateColorSwitch? Frame => _gateColorSwitch;

    protected ExitGate Gate { get; }

    public override bool SuppressesExitNudge => true;

    public override bool IsAvailable() => true;

    public override bool LastAnimationInProgress() => _isAnimationInProgress;

    public override bool IsAnimating => _isAnimationInProgress || _gateColorSwitch?.Animator is { IsPlaying: true };

    public override void OnBlockExited(int noOfBlocksAffected) => ValidateNext();

    public override void OnThisGateExited()
    {
        if (SwitchingColors.Length == 0)
        {
            return;
        }
        ValidateNext();
        ChooseAndSetMainColor();
    }

    public override bool OnRevived(ReviveType reviveType)
    {
        if (reviveType != ReviveType.ColorSwitchingGate)
        {
            return false;
        }
        if (Configs.InstalledSystemConfigs?.SmartReviveSystem?.IsSmartReviveEnabled == true)
        {
            ValidateNext();
        }
        return ChooseAndSetMainColor();
    }

    public override void FadeOutGateMechanism()
    {
        if (_gateColorSwitch is not null)
        {
            var configs = Configs.GameConfigs.ExitSystemConfigs;
            FadeOutRenderers(_gateColorSwitch.Transform, configs.GateMechanismFadeOutDuration, configs.GateMechanismFadeOutEase);
        }
    }

    /// <summary>Turns the gate to its next colour, with the frame's animation; nothing when next is the current colour.</summary>
    public virtual bool ChooseAndSetMainColor()
    {
        if (_currentColorIndex == _nextColorIndex)
        {
            return false;
        }
        _isAnimationInProgress = true;
        var outgoing = _colorSo.GetColor(SwitchingColors[_currentColorIndex]);
        var incoming = _colorSo.GetColor(SwitchingColors[_nextColorIndex]);
        Gate.CrusherObject?.SetActive(false);
        if (_gateColorSwitch is { } frame)
        {
            if (outgoing is not null)
            {
                frame.ChangeRotationColor(outgoing);
            }
            if (incoming is not null)
            {
                frame.ChangeTransitionColor(incoming);
            }
            frame.PlayColorChangeAnimation(Gate.ConfiguredSize);
        }
        Gate.Color = SwitchingColors[_nextColorIndex];
        var after = FindNextIndex(_nextColorIndex);
        if (_gateColorSwitch is { } walls)
        {
            PaintWith(set => walls.ChangeSideColor(set, SideColorDuration), SwitchingColors[after]);
        }
        _currentColorIndex = _nextColorIndex;
        _nextColorIndex = FindNextIndex(_currentColorIndex);
        var link = Gate.SceneObject;
        if (incoming is not null)
        {
            Tween.DelayedCall(0.5f, () => Gate.Paint(incoming), ignoreTimeScale: true).SetLink(link);
            Tween.DelayedCall(1f, () => Gate.Paint(incoming), ignoreTimeScale: true).SetLink(link);
        }
        Tween.DelayedCall(Gate.Size * 0.5f, () => _isAnimationInProgress = false, ignoreTimeScale: true).SetLink(link);
        return true;
    }

    /// <summary>The first colour after <paramref name="startIdx"/>, round the cycle, that a block on the board could use here; else <paramref name="startIdx"/>.</summary>
    public virtual int FindNextIndex(int startIdx)
    {
        var m = SwitchingColors.Length;
        var usable = Gate.Handler?.GetColorsOnBoardThatCanUseGate(Gate) ?? [];
        for (var i = 1; i <= m; i++)
        {
            var idx = (startIdx + i) % m;
            if (usable.Contains(SwitchingColors[idx]))
            {
                return idx;
            }
        }
        return startIdx;
    }

    /// <summary>A next colour no block can use any more is replaced by the next usable one.</summary>
    protected void ValidateNext()
    {
        var usable = Gate.Handler?.GetColorsOnBoardThatCanUseGate(Gate) ?? [];
        if (usable.Contains(SwitchingColors[_nextColorIndex]))
        {
            return;
        }
        _nextColorIndex = FindNextIndex(_currentColorIndex);
        if (_gateColorSwitch is { } frame)
        {
            PaintWith(set => frame.ChangeSideColor(set, SideColorDuration), SwitchingColors[_nextColorIndex]);
        }
    }

    private void PaintWith(Action<ExitGateColorData> paint, GameColors color)
    {
        if (_colorSo.GetColor(color) is { } set)
        {
            paint(set);
        }
    }
}
