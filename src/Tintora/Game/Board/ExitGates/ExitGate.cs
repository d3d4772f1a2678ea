using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates.Detection;
using Tintora.Board.ExitGates.Effects;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>
/// One exit gate on the rim: its identity in the level, its opening state and detector, and its visuals (the two
/// model parts with the arrow, exit and suction particles, the exit nudge or crusher turn, the call-to-action and the
/// fade-out). Built by <see cref="ExitGateFactory"/>, driven by <see cref="ExitGateSystem"/> and by leaving blocks.
/// </summary>
public abstract partial class ExitGate : Component, IExitDetectorHandler, IBlockExitGate, IBorderGate
{
    private Vector3 _originalRotation;
    private Vector3 _originalModelScale;
    private Vector3 _originalArrowPos;
    private Vector3 _originalPosition;
    private ExitSystemConfigs _exitSystemConfigs = new();

    public IExitGateExitDetector? ExitDetector { get; set; }

    public Directions Direction { get; set; }

    public GameColors Color { get; set; }

    public BlockTextureType TextureType { get; set; }

    /// <summary>The open width in cells now; size shifting changes it.</summary>
    public int Size { get; set; } = 1;

    /// <summary>The width from the level record; never changes.</summary>
    public int ConfiguredSize { get; set; } = 1;

    public IExitGateHandler? Handler { get; set; }

    public GateState GateState { get; set; } = new AlwaysOpenGateState();

    public BlockerType InitialBlockerType { get; set; }

    /// <summary>True from <see cref="Init"/> until the fade-out starts; a faded gate never opens again.</summary>
    public bool IsGateActive { get; private set; }

    bool IBorderGate.IsFaded => !IsGateActive;

    public Vector2Int TilePosition { get; private set; }

    /// <summary>Raised once, part-way through the fade-out; every listener is dropped after it.</summary>
    public event Action? OnFadeComplete;

    public ExitGateColorData? GateColorData { get; private set; }

    public Transform? ModelTransform { get; private set; }

    public Transform? ModelTransform2 { get; private set; }

    public SceneObject? Arrow { get; private set; }

    public MeshRenderer? ModelRenderer { get; private set; }

    public MeshRenderer? ModelRenderer2 { get; private set; }

    public MeshRenderer? ArrowRenderer { get; private set; }

    public MeshRenderer? GroundRenderer { get; private set; }

    public ExitGateParticles? ExitParticles { get; private set; }

    public BlockSuctionParticles? SuctionInParticles { get; private set; }

    public BlockSuctionOutParticles? SuctionOutParticles { get; private set; }

    public ExitGateCrusher? Crusher { get; private set; }

    public SceneObject? CrusherObject => Crusher?.SceneObject;

    protected ExitSystemConfigs ExitConfigs => _exitSystemConfigs;

    /// <summary>Template set-up: the parts found by name among the children.</summary>
    public virtual void PopulateComponents()
    {
        ModelTransform = Transform.Find("GateModel");
        ModelTransform2 = Transform.Find("GateModel (1)");
        Arrow = Transform.Find("GateModel/Arrow")?.SceneObject ?? Transform.Find("Arrow")?.SceneObject;
        ModelRenderer = ModelTransform?.SceneObject.GetComponent<MeshRenderer>();
        ModelRenderer2 = ModelTransform2?.SceneObject.GetComponent<MeshRenderer>();
        ArrowRenderer = Arrow?.GetComponent<MeshRenderer>();
        GroundRenderer = Transform.Find("Ground")?.SceneObject.GetComponent<MeshRenderer>();
        ExitParticles = SceneObject.GetComponentInChildren<ExitGateParticles>(true);
        SuctionInParticles = FindNamed<BlockSuctionParticles>("blocksuctioninparticles");
        SuctionOutParticles = SceneObject.GetComponentInChildren<BlockSuctionOutParticles>(true);
        Crusher = SceneObject.GetComponentInChildren<ExitGateCrusher>(true);
        Crusher?.Initialize();
        FindShadowRenderer();
    }

    /// <summary>Places the gate on its first cell and makes it active; run by the factory after the identity is set.</summary>
    public void Init(Vector2Int tilePosition)
    {
        if (ModelTransform is null)
        {
            PopulateComponents();
        }
        TilePosition = tilePosition;
        IsGateActive = true;
        Transform.Position = new Vector3(tilePosition.X, 0f, tilePosition.Y);
        _exitSystemConfigs = Configs.GameConfigs.ExitSystemConfigs;
        FollowTheme();
        _originalRotation = ModelTransform?.LocalEulerAngles ?? Vector3.Zero;
        _originalModelScale = ModelTransform?.LocalScale ?? Vector3.One;
        _originalArrowPos = Arrow?.Transform.LocalPosition ?? Vector3.Zero;
        _originalPosition = ModelTransform?.Position ?? Transform.Position;
    }

    /// <summary>Open state, then the detector's geometry, then no state animation running.</summary>
    public bool CanBlockExit(IExitGateBlock block) =>
        GateState.IsAvailable() && ExitDetector is { } detector && detector.CanExit(block) && !GateState.LastAnimationInProgress();

    public bool CanStartSuction(IExitGateBlock block, float range) =>
        GateState.IsAvailable() && ExitDetector is { } detector && detector.CanStartSuction(block, range) && !GateState.LastAnimationInProgress();

    public bool IsBlockTouching(IExitGateBlock block) => ExitDetector?.CheckIfBlockTouchingGate(block) ?? false;

    public bool HaveObstruction(Vector2Int[] cells, int blockId) =>
        Handler?.HaveObstruction(cells, blockId) ?? throw new InvalidOperationException("The gate has no handler.");

    public void PlaySuctionParticles() => SuctionInParticles?.Play();

    public void StopSuctionParticles() => SuctionInParticles?.Stop();

    /// <summary>Stores and applies a colour set: particles and arrow outline here, the model in <see cref="PaintGate"/>.</summary>
    public virtual void Paint(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        GateColorData = set;
        ExitParticles?.SetColor(set);
        SuctionInParticles?.SetColor(set);
        SuctionOutParticles?.SetColor(set);
        Crusher?.Paint(set);
        PaintArrowOutline(set);
        PaintGate(set);
    }

    /// <summary>Paints the model parts.</summary>
    public abstract void PaintGate(ExitGateColorData set);

    /// <summary>Both model parts in the set's main and emission colours, over their shared material.</summary>
    protected void PaintModel(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.PaintMain([ModelRenderer, ModelRenderer2]);
    }

    public void PaintArrowOutline(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.PaintArrowOutline([ArrowRenderer]);
    }

    /// <summary>The frame's local rotation becomes (angle, original y, original z), in degrees.</summary>
    public void SetModelRotationX(float angle)
    {
        if (ModelTransform is { } model)
        {
            model.LocalEulerAngles = new Vector3(angle, _originalRotation.Y, _originalRotation.Z);
        }
    }

    public void SetArrowState(bool shown) => Arrow?.SetActive(shown);

    protected override void Update()
    {
        // Counts one exit on every gate's state, to try the mechanics without playing.
        // Only development builds have the key: elsewhere there is nothing to do a frame.
        if (!Runtime.Current.Application.IsDevelopmentBuild)
        {
            Rest();
            return;
        }
        if (Input.GetKeyDown(Key.G))
        {
            GateState.OnBlockExited(1);
        }
    }

    protected override void OnDisable()
    {
        KillFadeTweens();
    }

    private T? FindNamed<T>(string lowerCaseName)
        where T : Component
    {
        foreach (var part in SceneObject.GetComponentsInChildren<T>(true))
        {
            if (part.Name.ToLowerInvariant().Contains(lowerCaseName, StringComparison.Ordinal) && part is not BlockSuctionOutParticles)
            {
                return part;
            }
        }
        return null;
    }
}
