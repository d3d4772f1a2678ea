using System.Globalization;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.ExitGates;

namespace Tintora.Board.Blocks.Types.ExitUrgency;

/// <summary>A block carrying a bomb that must leave before it explodes: the number on the bomb counts seconds or exits.</summary>
public abstract class ExitUrgencyBlock : BaseBlock
{
    private TextLabel? _urgencyText;
    private Bomb? _bombComponent;
    private SceneObject? _bombModel;
    private ParticleSystem? _explosionParticles;
    private SceneObject? _bombStaticIce;
    private IceBreakEffect? _bombIceBreakEffect;
    private ClockSystem? _clockSystem;
    private float _urgencyCountdownTimer;
    private int _urgencyMovesCount;

    /// <summary>A time bomb's starting seconds; set by the factory, raised by revives.</summary>
    public float UrgencyTime { get; set; }

    /// <summary>An exit bomb's starting count; set by the factory, replaced by revives.</summary>
    public int UrgencyMoves { get; set; }

    /// <summary>Seconds left.</summary>
    public float SecondsLeft => _urgencyCountdownTimer;

    /// <summary>Exits left.</summary>
    public int MovesLeft => _urgencyMovesCount;

    /// <summary>The number on the bomb.</summary>
    public string UrgencyLabel => _urgencyText?.Text ?? string.Empty;

    protected ClockSystem? Clock => _clockSystem;

    public Bomb? BombComponent => _bombComponent;

    protected SceneObject? BombModel => _bombModel;

    protected ParticleSystem? ExplosionParticles => _explosionParticles;

    protected SceneObject? BombStaticIce => _bombStaticIce;

    protected IceBreakEffect? BombIceBreakEffect => _bombIceBreakEffect;

    protected TextLabel? UrgencyText
    {
        get => _urgencyText;
        set => _urgencyText = value;
    }

    protected float CountdownTimer
    {
        get => _urgencyCountdownTimer;
        set => _urgencyCountdownTimer = value;
    }

    protected int MovesCount
    {
        get => _urgencyMovesCount;
        set => _urgencyMovesCount = value;
    }

    /// <summary>Finds the bomb's parts under the block (its number, explosion, model, ice); false when it carries none.</summary>
    protected bool PopulateBombParts()
    {
        _bombComponent = SceneObject.GetComponentInChildren<Bomb>(true);
        if (_bombComponent is not { } bomb)
        {
            return false;
        }
        UrgencyText = bomb.SceneObject.GetComponentInChildren<TextLabel>(true);
        var children = bomb.Transform.Children;
        _explosionParticles ??= children.Count > 2 ? children[2].SceneObject.GetComponent<ParticleSystem>() : null;
        _bombModel = children.Count > 3 ? children[3].SceneObject : null;
        _bombStaticIce = children.Count > 4 ? children[4].SceneObject : null;
        _bombIceBreakEffect = bomb.SceneObject.GetComponentInChildren<IceBreakEffect>(true);
        return true;
    }

    /// <summary>The bomb as it starts a level: armed, its ice and ice-break effect hidden.</summary>
    protected void ResetBombParts()
    {
        _bombComponent?.Initialize();
        _bombIceBreakEffect?.SceneObject.SetActive(false);
        _bombStaticIce?.SetActive(false);
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _clockSystem = Configs.InstalledSystemConfigs?.ClockSystem;
        SetUrgencyTimer(UrgencyTime);
    }

    /// <summary>Seconds left now; the label shows them rounded (halves to even).</summary>
    public void SetUrgencyTimer(float seconds)
    {
        _urgencyCountdownTimer = seconds;
        ShowNumber((int)MathF.Round(seconds, MidpointRounding.ToEven));
    }

    public void SetUrgencyMoves(int moves)
    {
        _urgencyMovesCount = moves;
        ShowNumber(moves);
    }

    public virtual void StartTimer()
    {
    }

    public virtual void StopTimer()
    {
    }

    public virtual void OnTimerRanOut() => StopTimer();

    public virtual void OnMovesRunOut()
    {
    }

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        StopTimer();
        base.ExitFirstLayer(gate);
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        base.OnRocketHit(willCreateMoreBlocks);
        StopTimer();
    }

    /// <summary>
    /// The explosion: the camera shakes, the particles burst where the bomb was (left behind so they stay), the block
    /// hides and the hub is asked for the revive of <paramref name="revive"/>.
    /// </summary>
    protected void Explode(ParticleSystem? explosion, ReviveType revive)
    {
        Configs.InstalledSystemConfigs?.CameraSystem.ShakeCamera(CameraShakeType.Hard);
        if (explosion is not null)
        {
            explosion.Transform.SetParent(Transform, worldPositionStays: true);
            explosion.SceneObject.SetActive(true);
            explosion.Play();
            Tween.DelayedCall(2f, () => explosion.SceneObject.SetActive(false), TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
        Layers?.ToggleLayerObject(false);
        Handler.InitiateReviveForBombExplosion(revive, BlockConfigs.BombBlockConfigs.BombExplodeReviveUIDelay);
    }

    /// <summary>After a revive the explosion goes back into its place under the bomb and the block shows again.</summary>
    protected void Reassemble(ParticleSystem? explosion, Bomb? bomb)
    {
        if (explosion is not null && bomb is not null)
        {
            explosion.Transform.SetParent(bomb.Transform, worldPositionStays: true);
            explosion.Transform.SetSiblingIndex(2);
            explosion.SceneObject.SetActive(true);
        }
        Layers?.ToggleLayerObject(true);
    }

    protected void ShowNumber(int value)
    {
        if (_urgencyText is { } label)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
