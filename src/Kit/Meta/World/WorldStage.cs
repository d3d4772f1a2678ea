using System.Numerics;
using Engine;
using Engine.Meshes;
using Engine.Rendering;

namespace QVKit.Meta;

/// <summary>
/// Where the worlds stand: far off the board, with a camera of their own that draws only the world layer over a soft
/// sky of the world's colours. It shows while one of its worlds is shown. One per runtime. Main thread.
/// </summary>
public sealed class WorldStage : Component
{
    /// <summary>Far enough that the board's camera never sees a world.</summary>
    public static readonly Vector3 Origin = new(0f, -2000f, 0f);

    private static readonly RuntimeLocal<WorldStage?> _current = new();
    private readonly HashSet<SceneObject> _shown = [];
    private readonly List<Camera> _held = [];
    private MeshRenderer? _sky;
    private Mesh? _skyMesh;

    public Camera? Camera { get; private set; }

    /// <summary>The parent of every world.</summary>
    public Transform WorldRoot => Transform;

    public static WorldStage Of()
    {
        if (_current.Value is { IsDestroyed: false } stage)
        {
            return stage;
        }
        var root = new SceneObject("WorldStage") { Layer = WorldLook.Layer };
        root.Transform.Position = Origin;
        SceneObject.DontDestroyOnLoad(root);
        stage = root.AddComponent<WorldStage>();
        stage.Build();
        root.SetActive(false);
        _current.Value = stage;
        return stage;
    }

    /// <summary>A world under the stage shows or hides; the stage shows while any does.</summary>
    public void SetShown(SceneObject world, bool shown)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (shown)
        {
            _shown.Add(world);
        }
        else
        {
            _shown.Remove(world);
        }
        _shown.RemoveWhere(w => w.IsDestroyed);
        SceneObject.SetActive(_shown.Count > 0);
    }

    /// <summary>The sky behind the worlds fades from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void SetSky(Color top, Color bottom)
    {
        if (_sky is null)
        {
            return;
        }
        var b = new MeshBuilder();
        var a = b.AddVertex(new Vector3(-90f, -60f, 40f), -Vector3.UnitZ, new Vector2(0f, 0f), bottom);
        var c = b.AddVertex(new Vector3(90f, -60f, 40f), -Vector3.UnitZ, new Vector2(1f, 0f), bottom);
        var d = b.AddVertex(new Vector3(90f, 60f, 40f), -Vector3.UnitZ, new Vector2(1f, 1f), top);
        var e = b.AddVertex(new Vector3(-90f, 60f, 40f), -Vector3.UnitZ, new Vector2(0f, 1f), top);
        b.AddQuad(a, c, d, e, -Vector3.UnitZ);
        _skyMesh = b.Build("WorldSky");
        _sky.Mesh = _skyMesh;
    }

    /// <summary>While a world shows, the other cameras (the board's) rest: the world has the 3-D scene to itself.</summary>
    protected override void OnEnable()
    {
        _held.Clear();
        foreach (var camera in RenderWorld.Of(Runtime.Current).Cameras.ToArray())
        {
            if (!ReferenceEquals(camera, Camera) && camera.Enabled)
            {
                camera.Enabled = false;
                _held.Add(camera);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in _held)
        {
            if (!camera.IsDestroyed)
            {
                camera.Enabled = true;
            }
        }
        _held.Clear();
    }

    /// <summary>Where a point of a world lies on the screen, in pixels from the top left.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        if (Camera is null)
        {
            return Vector2.Zero;
        }
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void Build()
    {
        var cameraNode = WorldLook.Node("WorldCamera", Transform, new Vector3(0f, 17f, -29f));
        var target = new Vector3(0f, -0.6f, 0f);
        cameraNode.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(target - cameraNode.Transform.LocalPosition), Vector3.UnitY);
        Camera = cameraNode.AddComponent<Camera>();
        Camera.FieldOfView = 38f;
        Camera.CullingMask = 1u << WorldLook.Layer;
        Camera.Depth = 10;
        var sky = WorldLook.Node("Sky", Transform, Vector3.Zero);
        _sky = WorldLook.Draw(sky, new MeshBuilder().Build("WorldSkyEmpty"), WorldLook.Sky);
        SetSky(Color.FromHex("#BDE6FF"), Color.FromHex("#FFE9F2"));
    }
}
