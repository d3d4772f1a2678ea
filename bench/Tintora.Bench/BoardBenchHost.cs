using Engine;
using Engine.Assets;
using Engine.Devices;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Board.Blocks.Input;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Core;
using Tintora.Level;

namespace Tintora.Bench;

/// <summary>
/// A runtime with the game's shipped configuration and a board hub on the real board code, without the kit's
/// systems; with a camera framed on the board, as the game scene has one. Dispose to drop the runtime and its data.
/// tools/LevelSolve builds this file too, to walk recorded solutions on the real board.
/// </summary>
public sealed class BoardBenchHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _data;

    /// <param name="withInput">Gives the board its drag input on a scripted pointer (<see cref="Pointer"/>), so that recorded solutions can be replayed.</param>
    /// <param name="contentRoot">The content folder to read the configuration from; by default the one beside the program.</param>
    public BoardBenchHost(bool withInput = false, string? contentRoot = null)
    {
        _data = Path.Combine(Path.GetTempPath(), "tintora-bench", Guid.NewGuid().ToString("N"));
        Pointer = withInput ? new ScriptedInputSource() : null;
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = _data, WriteLogFile = false, InputSource = Pointer });
        Runtime.Install();
        var resources = new ResourceStore(contentRoot ?? ContentRoot);
        Configs.Install(new ConfigSet { GameConfigs = GameAssetTypes.Bind(resources).LoadOrThrow<GameConfig>(ConfigsInjector.AssetFolder + nameof(ConfigSet.GameConfigs)) });
        BoardTemplates.Register(Runtime.Resources.Templates, Configs.GameConfigs.BlockSystemConfigs);
        var root = new SceneObject("Board").Transform;
        Hub = new SceneObject(nameof(BoardSystem), parent: root).AddComponent<BoardSystem>();
        Hub.BoardRoot = root;
        Camera = new SceneObject("Board Camera").AddComponent<Camera>();
        Camera.Transform.Rotation = new BoardFramingSettings().CameraRotation;
        if (withInput)
        {
            Hub.MovementInput = Hub.SceneObject.AddComponent<BlockMovementInput>();
            Hub.MovementInput.Camera = Camera;
        }
    }

    /// <summary>The scripted pointer of a host made with input; none otherwise.</summary>
    public ScriptedInputSource? Pointer { get; }

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public Runtime Runtime { get; }

    public BoardSystem Hub { get; }

    public Camera Camera { get; }

    /// <summary>Builds the level on the hub and frames the camera on it, as a level load does.</summary>
    public void Load(TintoraLevelData level)
    {
        Hub.Initialise(level);
        Hub.Load(level);
        BoardFraming.FrameCamera(Camera, Hub.Tiles.Columns, Hub.Tiles.Rows);
    }

    public void RunFrame() => Runtime.RunFrame(FrameTime);

    public void Dispose()
    {
        Runtime.Dispose();
        Configs.Reset();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
