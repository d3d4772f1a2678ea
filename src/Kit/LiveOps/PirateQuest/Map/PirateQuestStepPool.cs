using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Pools;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Keeps only the stones near the visible window realised: as the window moves, stones that left it go back to a kit
/// pool and the ones that came in are taken from it, bound to their level and placed. A stone that is sinking stays
/// until its sink ends. Main thread, on every scroll change.
/// </summary>
public sealed class PirateQuestStepPool : Component
{
    private readonly List<PirateQuestStepView> _activeSteps = [];
    private readonly Dictionary<int, PirateQuestStepView> _stepsByLevel = [];
    private RectTransform? _viewport;
    private int _minLevelIndex;
    private int _totalLevels;
    private int _visibleStepCount = 1;
    private int _activeStartIndex = -1;
    private int _activeEndIndex = -1;
    private SceneObject? _pinnedInFront;
    private Vector3[] _stepPositions = [];
    private Pool<PirateQuestStepView>? _stepPool;
    private Action<PirateQuestStepView, int>? _onBindStep;

    /// <summary>The rectangle the stones stand in (origin at its bottom centre).</summary>
    public RectTransform? StepsParent { get; set; }

    /// <summary>The stone template.</summary>
    public Template? Prefab { get; set; }

    public IReadOnlyList<PirateQuestStepView> ActiveSteps => _activeSteps;

    public (int Start, int End) ActiveRange => (_activeStartIndex, _activeEndIndex);

    public int MinLevelIndex => _minLevelIndex;

    /// <summary>The kit pool the stones come from, once the first map was generated.</summary>
    public Pool<PirateQuestStepView>? StonePool => _stepPool;

    private RectTransform Parent => StepsParent ?? throw new InvalidOperationException("The step pool has no steps parent.");

    public void Initialize(Action<PirateQuestStepView, int>? onBindStep, RectTransform viewport)
    {
        _onBindStep = onBindStep;
        _viewport = viewport;
    }

    /// <summary>Takes a new map's positions; every stone goes back to the pool and nothing is realised yet.</summary>
    public void GenerateStepPool(int totalLevels, int visibleStepCount, Vector3[] stepPositions, int minLevelIndex)
    {
        _stepPositions = stepPositions ?? [];
        _totalLevels = Math.Max(0, totalLevels);
        _minLevelIndex = Math.Max(0, minLevelIndex);
        _visibleStepCount = Math.Max(1, visibleStepCount);
        if (_stepPool is null)
        {
            var size = Math.Clamp(_totalLevels, 1, _visibleStepCount + 2);
            _stepPool = new Pool<PirateQuestStepView>(Transform, Prefab ?? throw new InvalidOperationException("The step pool has no stone template."), size, size);
        }
        RecycleAll();
    }

    public void RecycleAll()
    {
        foreach (var step in _activeSteps)
        {
            _stepPool?.Add(step);
        }
        _activeSteps.Clear();
        _stepsByLevel.Clear();
        _activeStartIndex = -1;
        _activeEndIndex = -1;
    }

    /// <summary>The level indices to realise: the stones in the window plus up to two on each side.</summary>
    public (int Start, int End) GetActiveRange()
    {
        var start = _minLevelIndex;
        var end = _totalLevels - 1;
        if (_totalLevels <= _visibleStepCount || _viewport is null)
        {
            return (start, end);
        }
        var viewRect = _viewport.Rect;
        var parent = Parent;
        var bottom = parent.InverseTransformPoint(_viewport.TransformPoint(new Vector3(viewRect.Center.X, viewRect.YMin, 0f))).Y;
        var top = parent.InverseTransformPoint(_viewport.TransformPoint(new Vector3(viewRect.Center.X, viewRect.YMax, 0f))).Y;
        var lo = MathF.Min(bottom, top);
        var hi = MathF.Max(bottom, top);
        for (var i = start; i < _totalLevels - 1 && PositionY(i) < lo; i++)
        {
            start = i;
        }
        for (var i = end; i > _minLevelIndex && PositionY(i) > hi; i--)
        {
            end = i;
        }
        if (start > end)
        {
            start = Math.Clamp(start, _minLevelIndex, _totalLevels - 1);
            end = start;
        }
        return (Math.Max(_minLevelIndex, start - 1), Math.Min(_totalLevels - 1, end + 1));
    }

    /// <summary>Realises the range's stones and recycles the rest; nothing when the range has not changed.</summary>
    public void UpdateVisible()
    {
        if (_stepPool is null || _totalLevels == 0)
        {
            return;
        }
        var (start, end) = GetActiveRange();
        if (start == _activeStartIndex && end == _activeEndIndex)
        {
            return;
        }
        for (var i = _activeSteps.Count - 1; i >= 0; i--)
        {
            var step = _activeSteps[i];
            if ((step.LevelIndex < start || step.LevelIndex > end) && !step.IsSinkPlaying)
            {
                _activeSteps.RemoveAt(i);
                _stepsByLevel.Remove(step.LevelIndex);
                _stepPool.Add(step);
            }
        }
        for (var level = start; level <= end; level++)
        {
            if (_stepsByLevel.ContainsKey(level))
            {
                continue;
            }
            var step = _stepPool.Get();
            step.SceneObject.SetActive(true);
            step.Transform.SetParent(Parent, worldPositionStays: false);
            step.LevelIndex = level;
            _activeSteps.Add(step);
            _stepsByLevel[level] = step;
            _onBindStep?.Invoke(step, level);
            Place(step, level);
        }
        _activeStartIndex = start;
        _activeEndIndex = end;
        ApplyDrawingOrder();
    }

    /// <summary>Binds every realised stone again with its own level and re-applies the drawing order.</summary>
    public void RefreshActiveSteps()
    {
        foreach (var step in _activeSteps.ToArray())
        {
            _onBindStep?.Invoke(step, step.LevelIndex);
        }
        ApplyDrawingOrder();
    }

    public PirateQuestStepView? GetStepView(int levelIndex) => _stepsByLevel.GetValueOrDefault(levelIndex);

    /// <summary>The y of the clamped level's stone; 0 when there are no levels.</summary>
    public float GetStepY(int levelIndex)
    {
        if (_totalLevels == 0 || _stepPositions.Length == 0)
        {
            return 0f;
        }
        return PositionY(levelIndex);
    }

    /// <summary>Draws <paramref name="front"/> in front of every stone while it is a child of the steps parent.</summary>
    public void PinInFront(SceneObject? front)
    {
        _pinnedInFront = front;
        ApplyDrawingOrder();
    }

    private float PositionY(int levelIndex) => _stepPositions[Math.Clamp(levelIndex, 0, _stepPositions.Length - 1)].Y;

    private void Place(PirateQuestStepView step, int level)
    {
        if (_stepPositions.Length == 0 || step.Transform is not RectTransform rect)
        {
            return;
        }
        var p = _stepPositions[Math.Clamp(level, 0, _stepPositions.Length - 1)];
        var bottomCentre = new Vector2(0.5f, 0f);
        rect.SetAnchors(bottomCentre, bottomCentre);
        rect.AnchoredPosition = new Vector2(p.X, p.Y);
    }

    /// <summary>A lower stone is drawn over the stones above it; the pinned object over them all.</summary>
    private void ApplyDrawingOrder()
    {
        for (var level = _activeEndIndex; level >= _activeStartIndex && level >= 0; level--)
        {
            if (_stepsByLevel.TryGetValue(level, out var step))
            {
                step.Transform.SetAsLastSibling();
            }
        }
        if (_pinnedInFront is { IsDestroyed: false } front && StepsParent is { } parent && front.Transform.Parent == parent)
        {
            front.Transform.SetAsLastSibling();
        }
    }
}
