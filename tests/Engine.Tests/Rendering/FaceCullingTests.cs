/*
 * Checks that back and front culling keep their meaning although the game camera's view is
 * mirrored, which flips the winding of triangles on screen. The theory turns one triangle toward
 * or away from the camera, lets FaceCulling.FaceToCull pick the face for that view, and asks
 * IsCulled for the verdict.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class FaceCullingTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_camera_sees_board_space_through_a_mirror()
    {
        Assert.True(TestCameras.Framed().IsViewMirrored);
    }

    [Theory]
    [InlineData(CullMode.Back, true, false)]
    [InlineData(CullMode.Back, false, true)]
    [InlineData(CullMode.Front, true, true)]
    [InlineData(CullMode.Front, false, false)]
    [InlineData(CullMode.Off, true, false)]
    [InlineData(CullMode.Off, false, false)]
    public void Cull_modes_keep_their_meaning_in_the_mirrored_pass(CullMode mode, bool facingCamera, bool culled)
    {
        var camera = TestCameras.Framed();
        // A triangle on the board whose geometric normal (b − a) × (c − a) points up, toward the camera; reversed, away.
        Vector3 a = new(5, 0, 6), b = new(5, 0, 7), c = new(6, 0, 6);
        // Here (0, 0, 1) × (1, 0, 0) = (0, 1, 0). Swapping b and c below reverses the winding and
        // the normal.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        if (!facingCamera)
        {
            (b, c) = (c, b);
        }

        var face = FaceCulling.FaceToCull(mode, camera.IsViewMirrored);

        Assert.Equal(culled, FaceCulling.IsCulled(a, b, c, camera.ViewProjectionMatrix, face));
    }
}
