using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tintora.Board.Presentation;

/// <summary>The vignette the board is drawn over: a soft glow just under the tiles' ground, laid out by <see cref="BoardVignetteLayout"/>.</summary>
public static class BoardVignette
{
    /// <summary>A vignette under <paramref name="parent"/> that frames the board at <paramref name="boardRoot"/> for <paramref name="camera"/> (the main camera when none).</summary>
    public static BoardVignetteLayout Create(Transform? parent, Transform boardRoot, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(boardRoot);
        var vignette = new SceneObject("Vignette", parent: parent);
        var layout = vignette.AddComponent<BoardVignetteLayout>();
        layout.BoardRoot = boardRoot;
        layout.Camera = camera;
        // Cells are laid from their lower-left corner, so the grid's middle is half a cell further on.
        layout.GridCenterOffsetLocal = new Vector3(0.5f, 0f, 0.5f);
        layout.YOffset = -0.12f;
        var renderer = BoardTemplates.AddRenderer(vignette, BoardMeshes.Vignette(layout.MeshBaseHeight), BoardThemes.Current.VignetteMaterial);
        vignette.AddComponent<BoardVignetteLook>().Follow(renderer);
        return layout;
    }
}

/// <summary>Keeps the vignette in the board theme's colours: it covers the level's backdrop, so a light glow in the dark look would light the whole screen.</summary>
public sealed class BoardVignetteLook : Component, IBoardThemeState
{
    private MeshRenderer? _renderer;

    public void Follow(MeshRenderer renderer)
    {
        _renderer = renderer ?? throw new ArgumentNullException(nameof(renderer));
        ApplyTheme(BoardThemes.Current);
        BoardThemes.StateSubscription.Subscribe(this);
    }

    public void ApplyTheme(BoardTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (_renderer is not null)
        {
            _renderer.SharedMaterial = theme.VignetteMaterial;
        }
    }

    protected override void OnDestroy() => BoardThemes.StateSubscription.UnSubscribe(this);
}
