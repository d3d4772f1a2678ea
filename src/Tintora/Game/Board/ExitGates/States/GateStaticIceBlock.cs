using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Effects;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>The ice over a frozen gate with the count of exits it still waits for.</summary>
public sealed class GateStaticIceBlock : StaticIce
{
    private TextLabel? _text;

    public TextLabel? Label => _text;

    /// <summary>Template set-up: the count label (its object is the static effect's label transform).</summary>
    public void BindLabel(TextLabel text) => _text = text ?? throw new ArgumentNullException(nameof(text));

    /// <summary>The label lies flat, reading the right way up for the player whatever side the gate is on, and shows the count.</summary>
    public void Initialize(Directions direction, int blocksNeeded)
    {
        if (_text is not null)
        {
            _text.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
            _text.SetNumber(blocksNeeded);
        }
    }

    /// <summary>A counted exit: the ice bumps, cracks and shows the new count.</summary>
    public void OnBlockExited(int blocksNeeded)
    {
        Bup();
        PlayBreakParticle();
        _text?.SetNumber(blocksNeeded);
    }

    /// <summary>The ice melts away with its label.</summary>
    public void Unfreeze()
    {
        _text?.SceneObject.SetActive(false);
        FadeOut();
    }

    /// <summary>The label punches by the ice's own scale, a little longer than the ice.</summary>
    protected override void BupText(Transform text, Vector3 restScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        var iceScale = Renderer?.Transform.LocalScale ?? Vector3.One;
        text.TweenPunchScale(iceScale * 0.3f, EffectConfigs.IceBreakTextBupDuration + 0.1f, 1, 1f)
            .SetEase(EffectConfigs.IceBreakBupEase).SetLink(SceneObject);
    }
}
