using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Tweening;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Grinders;

/// <summary>
/// A grinder on one cell with up to four arms, one per direction, each some cells long. The shipped game shows it in
/// the level editor only (<see cref="InitEditorVisual"/>); the play side (holding its cells, shrinking an arm after
/// every exit, popping when spent) is kept whole for a board that builds grinders, which the shipped board does not.
/// </summary>
public sealed class Grinder : Component
{
    public const string SpinTrigger = "Spin";

    /// <summary>The level editor's grid scale.</summary>
    public const float EditorScale = 20f;

    private GrinderExtender?[] _extenders = new GrinderExtender?[4];
    private StateAnimator? _animator;
    private Transform? _grinderBody;
    private Transform? _mechContainer;
    private ParticleSystem? _breakParticles;
    private IGrinderHandler? _handler;
    private GrinderSystemConfigs _configs = new();
    private GrinderData _grinderData = new();
    private int _grinderId;
    private bool _isDepleted;
    private bool _isShrinking;
    private TweenHandle? _depletedDelayTween;
    private Vector3 _originalScale = Vector3.One;

    public Vector2Int TilePosition { get; private set; }

    /// <summary>The arms: 0 up, 1 right, 2 down, 3 left.</summary>
    public IReadOnlyList<GrinderExtender?> Extenders => _extenders;

    public int GrinderId => _grinderId;

    public bool IsDepleted => _isDepleted;

    public Transform? Body => _grinderBody;

    /// <summary>Template set-up.</summary>
    public void Bind(GrinderExtender[] extenders, StateAnimator animator, Transform body, Transform mechanism, ParticleSystem breakParticles)
    {
        ArgumentNullException.ThrowIfNull(extenders);
        if (extenders.Length != 4)
        {
            throw new ArgumentException("A grinder has four arms: up, right, down, left.", nameof(extenders));
        }
        _extenders = extenders;
        _animator = animator;
        _grinderBody = body;
        _mechContainer = mechanism;
        _breakParticles = breakParticles;
    }

    /// <summary>The arm of a direction: up 0, right 1, down 2, left 3; -1 for a value outside the four.</summary>
    public static int GetExtenderIndex(Directions direction) => direction switch
    {
        Directions.Up => 0,
        Directions.Right => 1,
        Directions.Down => 2,
        Directions.Left => 3,
        _ => -1,
    };

    /// <summary>One cell along a direction, as (column, row).</summary>
    public static Vector2Int GetDirectionDelta(Directions direction) => direction switch
    {
        Directions.Left => new Vector2Int(-1, 0),
        Directions.Right => new Vector2Int(1, 0),
        Directions.Up => new Vector2Int(0, 1),
        Directions.Down => new Vector2Int(0, -1),
        _ => new Vector2Int(0, 0),
    };

    /// <summary>
    /// The level editor's picture of a record: the arms the record names (in record order; a second record for a
    /// direction sets that arm up again beside its first bits), the grinder at <paramref name="position"/> at the
    /// editor's grid scale.
    /// </summary>
    public void InitEditorVisual(GrinderData data, GrinderSystemConfigs configs, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(data);
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _grinderData = data;
        TilePosition = data.TilePosition;
        SetUpArms();
        Transform.Position = position;
        Transform.LocalScale = new Vector3(EditorScale);
    }

    /// <summary>Play only: a grinder built for a level holds its cell and its arms' cells.</summary>
    public void Init(GrinderData data, int grinderId, IGrinderHandler handler, GrinderSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(data);
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _grinderData = data;
        _grinderId = grinderId;
        TilePosition = data.TilePosition;
        _isDepleted = false;
        _isShrinking = false;
        SetUpArms();
        _originalScale = _mechContainer?.LocalScale ?? Vector3.One;
        PlaceOnGrid();
        if (_grinderBody is { } body && HasOnlyVerticalArms())
        {
            body.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        }
        OccupyTiles();
    }

    /// <summary>At world (column, 0, row).</summary>
    public void PlaceOnGrid() => Transform.Position = new Vector3(TilePosition.X, 0f, TilePosition.Y);

    public void OccupyTiles() => SetTileOccupiedState(true);

    public void ReleaseTiles() => SetTileOccupiedState(false);

    /// <summary>The grinder's cell and every cell its active arms cover.</summary>
    public void SetTileOccupiedState(bool occupied)
    {
        if (_handler is not { } handler)
        {
            return;
        }
        handler.SetTileOccupied(TilePosition.Y, TilePosition.X, occupied, _grinderId);
        foreach (var record in _grinderData.Extenders)
        {
            var index = GetExtenderIndex(record.Direction);
            if (index < 0 || _extenders[index] is not { IsActive: true } arm)
            {
                continue;
            }
            var delta = GetDirectionDelta(record.Direction);
            for (var step = 1; step <= arm.CurrentLength; step++)
            {
                handler.SetTileOccupied(TilePosition.Y + delta.Y * step, TilePosition.X + delta.X * step, occupied, _grinderId);
            }
        }
    }

    /// <summary>Play only: each exit shrinks every active arm by a cell; exits during a shrink are ignored.</summary>
    public void OnBlockExited(BaseBlock block)
    {
        if (_isDepleted || _isShrinking)
        {
            return;
        }
        ShrinkExtenders();
        if (_extenders.All(arm => arm is not { IsActive: true }))
        {
            OnDepleted();
        }
    }

    public void ShrinkExtenders()
    {
        _animator?.SetTrigger(SpinTrigger);
        _isShrinking = true;
        Tween.DelayedCall(_configs.ShrinkDuration, () => _isShrinking = false).SetLink(SceneObject);
        for (var index = 0; index < _extenders.Length; index++)
        {
            if (_extenders[index] is not { IsActive: true } arm)
            {
                continue;
            }
            var direction = DirectionOf(index);
            var before = arm.Shrink(_configs);
            var delta = GetDirectionDelta(direction);
            _handler?.SetTileOccupied(TilePosition.Y + delta.Y * before, TilePosition.X + delta.X * before, false, _grinderId);
        }
    }

    /// <summary>No arm left: a moment later the cell is freed, the system lets go and the grinder pops.</summary>
    public void OnDepleted()
    {
        _isDepleted = true;
        _depletedDelayTween?.Kill();
        _depletedDelayTween = Tween.DelayedCall(_configs.DepleteTweenStartDelay, () =>
        {
            ReleaseTiles();
            _handler?.OnGrinderDepleted(this);
            BupAndDestroy();
        }).SetLink(SceneObject);
    }

    public void BupAndDestroy()
    {
        if (_mechContainer is not { } mechanism)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        mechanism.TweenScale(_originalScale * _configs.DepletedPopScaleFactor, _configs.DepletedPopDuration)
            .SetEase(_configs.DepletedPopEase)
            .OnComplete(() =>
            {
                mechanism.SceneObject.SetActive(false);
                _breakParticles?.Play();
                Tween.DelayedCall(_configs.CompleteDestroyDelay, () => SceneObject.Destroy(SceneObject)).SetLink(SceneObject);
            })
            .SetLink(SceneObject);
    }

    private void SetUpArms()
    {
        foreach (var arm in _extenders)
        {
            arm?.PreInit();
        }
        foreach (var record in _grinderData.Extenders)
        {
            var index = GetExtenderIndex(record.Direction);
            if (index >= 0)
            {
                _extenders[index]?.Init(record.Length);
            }
        }
    }

    private bool HasOnlyVerticalArms()
    {
        var arms = _grinderData.Extenders.Where(e => GetExtenderIndex(e.Direction) >= 0).ToList();
        return arms.Count > 0 && arms.All(e => e.Direction is Directions.Up or Directions.Down);
    }

    private static Directions DirectionOf(int index) => index switch
    {
        0 => Directions.Up,
        1 => Directions.Right,
        2 => Directions.Down,
        _ => Directions.Left,
    };
}
