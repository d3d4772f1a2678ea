/*
 * Checks the conversion of a UI position to a point in the game world, and the scroll members of
 * the saga map views. xUnit builds a new instance per test case, so each case gets its own
 * KitHost, initialized in the constructor and released in Dispose.
 */
using System.Numerics;
using Engine;
using QVKit.Meta;
using QVKit.UIHelpers;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

[Trait("Category", "Game")]
public sealed class KitSceneHelperTests : IDisposable
{
    private readonly KitHost _kit = new();

    public KitSceneHelperTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.8f)]
    [InlineData(0.9f, 0.2f)]
    public void A_ui_position_becomes_the_world_point_under_it_fifty_units_ahead_of_the_game_camera(float x, float y)
    {
        _kit.Registry.LevelSystem.JumptoLevel(1, 0);
        // The load is posted to the host and runs as the host advances, so the test has to wait
        // until the game camera exists.
        _kit.Host.Post(() => _kit.Registry.GameSystem.LoadGame());
        _kit.Host.RunUntil(() => _kit.Registry.CameraSystem.Camera is not null, 120, "Game camera");
        var ui = _kit.Registry.UISystem.GetUICamera()!;
        var camera = _kit.Registry.CameraSystem.Camera!;
        var screen = new Vector2(x * ui.ScreenWidth, y * ui.ScreenHeight);
        var uiPosition = ui.ScreenToWorldPoint(screen);

        var world = Utility.ConvertUIPositionToWorldPosition(uiPosition);

        // Projecting the point back checks the conversion. The two cameras may differ in pixel
        // size, so the result is scaled to UI pixels before comparing, with a tolerance of one
        // pixel.
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(screen.X, back.X * ui.ScreenWidth / camera.PixelWidth, 1f);
        Assert.Equal(screen.Y, back.Y * ui.ScreenHeight / camera.PixelHeight, 1f);
        Assert.Equal(Utility.UIToWorldDepth, back.Z, 2f);
    }

    [Fact]
    public void The_map_views_own_the_focus_button_only_trivially()
    {
        var views = new Component[]
        {
            new SceneObject("saga").AddComponent<SagaMapScrollView>(),
            new SceneObject("basic").AddComponent<BasicSagaMetaView>(),
            new SceneObject("gated").AddComponent<BasicSagaGatedMetaView>(),
        };

        foreach (var view in views)
        {
            var owner = Assert.IsAssignableFrom<IScrollRect>(view);
            owner.OnScrollComplete();
            Assert.Equal((0, 0), (owner.TotalCells, owner.IndexToFocus));
        }
    }
}
