using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Level;

namespace Tintora.Board.Blocks.Layers;

/// <summary>
/// The part of a block that draws its one or two colour layers and keeps the layer state: single or double, and
/// which colour is current. A double block's top colour leaves through a gate first and the block stays with the
/// lower one. Kinds differ in how they paint (whole renderer, or the base material only under a stripe overlay).
/// </summary>
public abstract partial class BaseBlockLayer : Component
{
    /// <summary>How far a double block's top layer stands above its lower one.</summary>
    public const float StackedLift = 0.22f;

    /// <summary>The top layer's footprint on a double block: the lower colour shows as a ring around it.</summary>
    public const float StackedFootprint = 0.84f;

    private MeshRenderer? _firstLayerRenderer;
    private BlockSystemConfigs? _layerConfigs;
    private MeshRenderer? _secondLayerRenderer;
    private MeshRenderer? _secondLayerExitProductionRenderer;
    private Sequence? _secondLayerProductionSequence;
    private BlockColorData[] _paintColors = [];
    private GameColors[] _colors = [];
    private int _currentColorIndex;
    private Vector3 _originalScale = Vector3.One;
    private Vector3 _originalSecondLayerScale = Vector3.One;
    private Vector3 _firstLayerRestPosition;
    private bool _stacked;
    private float _appliedScale = 1f;
    private BlockShapeType _shapeType;
    private BlockExitActivationType _blockExitActivationType;

    public BlockLayerType CurrentLayer { get; set; }

    public MeshRenderer? FirstLayerRenderer => _firstLayerRenderer;

    public MeshRenderer? SecondLayerRenderer => _secondLayerRenderer;

    public MeshRenderer? SecondLayerExitProductionRenderer => _secondLayerExitProductionRenderer;

    public SceneObject? FirstLayerObject => _firstLayerRenderer?.SceneObject;

    public SceneObject? SecondLayerObject => _secondLayerRenderer?.SceneObject;

    public IReadOnlyList<BlockColorData> PaintColors => _paintColors;

    public IReadOnlyList<GameColors> LayerColors => _colors;

    public BlockShapeType ShapeType => _shapeType;

    public BlockExitActivationType ExitActivationType => _blockExitActivationType;

    // Set at initialisation; a default one made on first use before that.
    protected BlockSystemConfigs LayerConfigs => _layerConfigs ??= new();

    public GameColors GetCurrentLayerColor() => _colors[Math.Min(_currentColorIndex, _colors.Length - 1)];

    public BlockColorData? BlockColor => _paintColors.Length == 0 ? null : _paintColors[Math.Min(_currentColorIndex, _paintColors.Length - 1)];

    /// <summary>Template set-up: the two layer renderers.</summary>
    public void Bind(MeshRenderer firstLayer, MeshRenderer secondLayer)
    {
        _firstLayerRenderer = firstLayer ?? throw new ArgumentNullException(nameof(firstLayer));
        _secondLayerRenderer = secondLayer ?? throw new ArgumentNullException(nameof(secondLayer));
    }

    public virtual void Initialize(BlockLayerType layerType, BlockExitActivationType activationType, GameColors[] colors, BlockColorData[] paintColors, BlockShapeType shapeType)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(paintColors);
        if (colors.Length == 0 || paintColors.Length == 0)
        {
            throw new ArgumentException("A block needs at least one colour and its paint set.", nameof(colors));
        }
        CurrentLayer = layerType;
        _paintColors = paintColors;
        _colors = colors;
        _shapeType = shapeType;
        _blockExitActivationType = activationType;
        _currentColorIndex = 0;
        _layerConfigs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : _layerConfigs;
        var first = RequireFirst();
        _originalScale = first.Transform.LocalScale;
        _originalSecondLayerScale = _secondLayerRenderer?.Transform.LocalScale ?? Vector3.One;
        _firstLayerRestPosition = first.Transform.LocalPosition;
        InstantiateExitProdRenderers();
        PaintSecondProductionLayer(paintColors[0]);
        SetStack(layerType);
        PaintFirstLayer(paintColors[0]);
        if (paintColors.Length >= 2)
        {
            PaintSecondLayer(paintColors[1]);
        }
        ApplyTextures();
    }

    /// <summary>
    /// The shape's layer textures: the first one on a single block's first layer, the second one on the lower layer
    /// and on the piece that slides out when a top layer leaves. A layer without a texture keeps its plain paint.
    /// </summary>
    public void ApplyTextures()
    {
        if (LayerConfigs.BlockBasicTextureConfigs is not { } textures)
        {
            return;
        }
        if (textures.GetTexture(_shapeType, 0) is { } first && CurrentLayer == BlockLayerType.Single)
        {
            RequireFirst().Overrides.Texture = first;
        }
        if (textures.GetTexture(_shapeType, 1) is { } second)
        {
            if (_secondLayerExitProductionRenderer is { } exit)
            {
                exit.Overrides.Texture = second;
            }
            if (_secondLayerRenderer is { } lower)
            {
                lower.Overrides.Texture = second;
            }
        }
    }

    /// <summary>A hidden copy of the first layer: the piece that slides out when a double block loses its top colour.</summary>
    public virtual void InstantiateExitProdRenderers()
    {
        var first = RequireFirst();
        var copy = new SceneObject("SecondLayerExitProductionRenderer", parent: Transform);
        copy.Transform.LocalPosition = first.Transform.LocalPosition;
        copy.Transform.LocalScale = first.Transform.LocalScale;
        var renderer = copy.AddComponent<MeshRenderer>();
        renderer.Mesh = first.Mesh;
        renderer.SharedMaterial = first.SharedMaterial;
        copy.SetActive(false);
        _secondLayerExitProductionRenderer = renderer;
    }

    /// <summary>The lower layer shows only while double.</summary>
    public virtual void SetStack(BlockLayerType layerType)
    {
        if (_secondLayerRenderer is { } second)
        {
            second.SceneObject.SetActive(layerType == BlockLayerType.Double);
        }
    }

    /// <summary>A double block's top layer stands on the lower one (its stacked form).</summary>
    public virtual void SetAppropriateMeshForFirstLayerIfStacked(BlockShapeType basePrefabShapeType)
    {
        if (CurrentLayer != BlockLayerType.Double || _blockExitActivationType == BlockExitActivationType.ColorSwappingBlock)
        {
            return;
        }
        StackFirstLayer();
    }

    /// <summary>The top layer narrows onto the lower one and stands on it.</summary>
    protected void StackFirstLayer()
    {
        var first = RequireFirst();
        var centre = FootprintCentre();
        first.Transform.LocalScale = _originalScale * new Vector3(StackedFootprint, 1f, StackedFootprint);
        first.Transform.LocalPosition = _firstLayerRestPosition + centre * (1f - StackedFootprint) + new Vector3(0f, StackedLift, 0f);
        _stacked = true;
    }

    public virtual void SwapColors()
    {
    }

    public virtual void IncrementCurrentColorIndex() => _currentColorIndex++;

    /// <summary>The first layer comes back to its single form in the lower colour.</summary>
    public virtual void RepaintFirstLayerOnSecondLayerExit()
    {
        var first = RequireFirst();
        if (_stacked)
        {
            first.Transform.LocalPosition = _firstLayerRestPosition;
            first.Transform.LocalScale = _originalScale;
            _stacked = false;
        }
        if (_paintColors.Length > 1)
        {
            PaintFirstLayer(_paintColors[1]);
        }
    }

    /// <summary>The whole layer object on or off (bombs, crates).</summary>
    public void ToggleLayerObject(bool state) => SceneObject.SetActive(state);

    /// <summary>The block's shadow follows the first layer.</summary>
    public void MakeShadowChildOfFirstLayer(SceneObject shadow)
    {
        ArgumentNullException.ThrowIfNull(shadow);
        shadow.Transform.SetParent(Transform, worldPositionStays: true);
    }

    /// <summary>
    /// Both layers at their initial scale times <paramref name="scale"/>, about the middle of the block's footprint so a
    /// held block stays centred on its cells.
    /// </summary>
    public void SetScale(float scale)
    {
        // Never zero: the scale applied is undone by dividing.
        scale = MathF.Max(scale, 0.01f);
        var first = RequireFirst();
        var centre = FootprintCentre();
        first.Transform.LocalScale = first.Transform.LocalScale / _appliedScale * scale;
        first.Transform.LocalPosition = Rescaled(first.Transform.LocalPosition, centre, scale);
        if (_secondLayerRenderer is { } second)
        {
            second.Transform.LocalScale = _originalSecondLayerScale * scale;
            second.Transform.LocalPosition = Rescaled(second.Transform.LocalPosition, centre, scale);
        }
        _appliedScale = scale;
    }

    /// <summary>A layer's position for <paramref name="scale"/> about <paramref name="centre"/>, undoing the scale applied before.</summary>
    private Vector3 Rescaled(Vector3 position, Vector3 centre, float scale)
    {
        var unscaled = (position - (centre * (1f - _appliedScale))) / _appliedScale;
        return (unscaled * scale) + (centre * (1f - scale));
    }

    private Vector3 FootprintCentre()
    {
        var table = LayerConfigs.GetShapeData(_shapeType).ShapeTable;
        return new Vector3(table.Count == 0 ? 0f : table[0].Count * 0.5f, 0f, table.Count * 0.5f);
    }

    public Transform CurrentTransform()
    {
        if (CurrentLayer == BlockLayerType.Double && _secondLayerExitProductionRenderer is { } exit)
        {
            exit.SceneObject.SetActive(true);
            return exit.Transform;
        }
        return Transform;
    }

    protected MeshRenderer RequireFirst() => _firstLayerRenderer ?? throw new InvalidOperationException($"{Name} has no first layer renderer.");

    protected Vector3 OriginalScale => _originalScale;

    /// <summary>Which of the layer colours is current (the colour-swapping kind flips it).</summary>
    protected int CurrentColorIndex
    {
        get => _currentColorIndex;
        set => _currentColorIndex = value;
    }

    /// <summary>Whether the first layer stands stacked on the lower one now.</summary>
    protected bool IsStacked => _stacked;

    protected Sequence? SecondLayerProductionSequence
    {
        get => _secondLayerProductionSequence;
        set => _secondLayerProductionSequence = value;
    }

    public abstract void SetFirstLayerFade(float alpha);

    public abstract void SetSecondLayerFade(float alpha);

    public abstract void PaintFirstLayer(BlockColorData colorData);

    public abstract void PaintSecondLayer(BlockColorData colorData);

    public abstract void PaintFirstProductionLayer(BlockColorData colorData);

    public abstract void PaintSecondProductionLayer(BlockColorData colorData);

    /// <summary>Cuts <paramref name="renderer"/> at the gate line while it slides out.</summary>
    public abstract void SetMask(Directions direction, float threshold, Renderer renderer);
}
