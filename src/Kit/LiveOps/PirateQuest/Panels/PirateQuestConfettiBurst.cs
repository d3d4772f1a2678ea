/*
 * Spreads the added pieces round a flattened circle and lets tweens throw, spin, drop and shrink
 * them. Play may interrupt a running burst, since it first kills each piece's tweens and resets
 * its position and scale.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A burst of paper bits flung up and out from the centre, falling and fading; the panel plays it as a stone lands.</summary>
public sealed class PirateQuestConfettiBurst : Component
{
    private readonly List<RectTransform> _pieces = [];

    public IReadOnlyList<RectTransform> Pieces => _pieces;

    public void Add(RectTransform piece) => _pieces.Add(piece);

    public void Play()
    {
        SceneObject.SetActive(true);
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            piece.KillTweens();
            // With 4 pieces, piece 1 gets 1.57 + 0.3 = 1.87 radians and a reach of 350.
            var angle = MathF.Tau * i / _pieces.Count + 0.3f;
            var reach = 260f + 90f * (i % 3);
            var end = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.7f + 120f, 0f);
            piece.LocalPosition = Vector3.Zero;
            piece.LocalScale = Vector3.One;
            piece.TweenLocalMove(end, 0.6f).SetEase(Ease.OutCubic);
            piece.TweenLocalRotate(new Vector3(0f, 0f, 240f * ((i % 2) * 2 - 1)), 1.2f);
            // Waits out the 0.6 outward move, so the two don't compete for Y; fall and shrink both
            // end at 1.3.
            piece.TweenLocalMoveY(end.Y - 260f, 0.7f).SetDelay(0.6f).SetEase(Ease.InQuad);
            piece.TweenScale(0f, 0.3f).SetDelay(1.0f);
        }
    }

    public void Stop()
    {
        foreach (var piece in _pieces)
        {
            piece.KillTweens();
            piece.LocalScale = Vector3.Zero;
        }
    }
}
