using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Board.Presentation;

namespace Tintora.DevScenes.RenderTest;

/// <summary>The camera and vignette the board dev scenes share: framed on the board and laid out again on resize.</summary>
internal static class DevBoardView
{
    public static void Add(Transform boardRoot, int columns, int rows)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        var rig = camera.AddComponent<BoardCameraRig>();
        rig.Columns = columns;
        rig.Rows = rows;

        var vignette = new SceneObject("Vignette");
        var layout = vignette.AddComponent<BoardVignetteLayout>();
        layout.BoardRoot = boardRoot;
        layout.GridCenterOffsetLocal = new Vector3(0.5f, 0f, 0.5f);
        layout.YOffset = -0.12f;
        BoardTemplates.AddRenderer(vignette, BoardMeshes.Vignette(layout.MeshBaseHeight), BoardThemes.Current.VignetteMaterial);
        vignette.AddComponent<LayoutAfterFraming>().Apply = () => layout.ApplyLayout(columns, rows);
    }

    /// <summary>Lays the vignette out after the camera rig has framed the board, and again when the window changes size.</summary>
    private sealed class LayoutAfterFraming : Component
    {
        private (int, int) _laidOutFor;

        public Action? Apply { get; set; }

        protected override void LateUpdate()
        {
            var screen = Runtime.Current.Screen;
            if (_laidOutFor != (screen.Width, screen.Height))
            {
                Apply?.Invoke();
                _laidOutFor = (screen.Width, screen.Height);
            }
        }
    }
}
