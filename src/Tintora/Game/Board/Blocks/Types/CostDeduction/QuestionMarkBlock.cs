using System.Numerics;
using Engine;
using Engine.Tweening;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A frozen block whose colour is hidden under a question mark: it can be dragged from the start (not while a
/// booster is in use) but cannot leave; its arrows are grey until the count reaches zero and the colour shows.
/// </summary>
public sealed class QuestionMarkBlock : FrozenBlock
{
    private static readonly Color Hidden = new(0.5f, 0.5f, 0.5f, 1f);

    private bool _isRevealed;
    private Vector3 _horizontalArrowOriginalScale = Vector3.One;
    private Vector3 _verticalArrowOriginalScale = Vector3.One;

    public bool IsRevealed => _isRevealed;

    public override bool CanMove => true;

    public override Color TileHighlightColor => _isRevealed ? base.TileHighlightColor : Hidden;

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        var configs = BlockConfigs;
        if (MovementArrows is not { } arrows)
        {
            return;
        }
        _horizontalArrowOriginalScale = arrows.HorizontalArrowTransform?.LocalScale ?? Vector3.One;
        _verticalArrowOriginalScale = arrows.VerticalArrowTransform?.LocalScale ?? Vector3.One;
        arrows.SceneObject.SetActive(true);
        foreach (var arrow in new[] { arrows.HorizontalArrowTransform, arrows.VerticalArrowTransform })
        {
            if (arrow is not null)
            {
                arrow.LocalScale = arrow.LocalScale with { Y = configs.QMBlockArrowScaleMult };
            }
        }
        if (MovementType != BlockMovementType.BothAxis)
        {
            if (ExitsLeftText is { } label)
            {
                label.Transform.LocalPosition += new Vector3(0f, configs.QMBlockExitTextOffsetForDirectional, 0f);
            }
            arrows.Transform.LocalPosition -= new Vector3(0f, configs.QMBlockDirectionalArrowOffset, 0f);
        }
        // The body is hidden while the colour is: the label and the arrows ride on the shell.
        if (IceStatic is { } shell)
        {
            ExitsLeftText?.Transform.SetParent(shell.Transform, worldPositionStays: true);
            arrows.Transform.SetParent(shell.Transform, worldPositionStays: true);
        }
        arrows.Paint([configs.GetColorData(GameColors.Grey)]);
    }

    public override void OnMoveStart(Vector2 fingerPoint)
    {
        if (IsBoosterActive())
        {
            OnTouchedAndCantMove();
            return;
        }
        base.OnMoveStart(fingerPoint);
    }

    /// <summary>A neutral shell: the colour is the surprise.</summary>
    protected override Color IceColor() => Color.FromHex("#C9C4E6").WithAlpha(0.94f);

    protected override void OnAllRequiredBlocksExited()
    {
        _isRevealed = true;
        var arrows = MovementArrows;
        // Back on the body before the shell fades away with its children.
        if (arrows is not null && Layers?.FirstLayerObject is { } first)
        {
            arrows.Transform.SetParent(first.Transform, worldPositionStays: true);
        }
        base.OnAllRequiredBlocksExited();
        if (arrows is null)
        {
            return;
        }
        arrows.Paint([.. Layers?.PaintColors ?? []]);
        arrows.SceneObject.SetActive(true);
        arrows.HorizontalArrowTransform?.TweenScale(_horizontalArrowOriginalScale, 0.1f).SetLink(SceneObject);
        arrows.VerticalArrowTransform?.TweenScale(_verticalArrowOriginalScale, 0.1f).SetLink(SceneObject);
        arrows.Transform.LocalPosition += new Vector3(0f, BlockConfigs.QMBlockDirectionalArrowOffset, 0f);
    }
}
