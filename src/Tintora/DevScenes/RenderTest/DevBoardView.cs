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

        var layout = BoardVignette.Create(null, boardRoot);
        layout.SceneObject.AddComponent<LayoutAfterFraming>().Apply = () => layout.ApplyLayout(columns, rows);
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
