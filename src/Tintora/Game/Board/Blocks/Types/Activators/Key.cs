using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// The key on a keyed block: yellow with an outline in the block's colour. Released, it flies to a keyhole, turns
/// in, hands over, turns back and shrinks away.
/// </summary>
public sealed class Key : CarrierFlight
{
    /// <summary>The key body's fixed yellow.</summary>
    public static readonly Color BodyColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    private const float TurnStep = -6f;

    public Vector3 Offset { get; set; } = new(0f, 0.3f, 0f);

    public float MoveDuration { get; set; } = 0.65f;

    public float OpenDuration { get; set; } = 0.3f;

    public float FinalScale { get; set; } = 1.5f;

    public float BackwardMovementDuration { get; set; } = 0.5f;

    /// <summary>The whole flight, from leaving the block to hidden.</summary>
    public float FlightSeconds => MoveDuration + 0.2f + (1.5f * OpenDuration) + BackwardMovementDuration;

    protected override float RestYaw => -45f;

    /// <summary>Body yellow, outline in the colour's outline and emission.</summary>
    public void Paint(BlockColorData colorData)
    {
        PaintOutline(colorData);
        PaintBody(BodyColor, new Color(0f, 0f, 0f, 1f));
    }

    public void HideKeyOutline() => HideOutline();

    /// <summary>Detaches and flies to <paramref name="position"/>; <paramref name="onReachedPosition"/> runs once the key has turned in.</summary>
    public void GoToPosition(Vector3 position, Action? onReachedPosition) => Launch(Flight(position, onReachedPosition));

    private IEnumerator Flight(Vector3 position, Action? onReachedPosition)
    {
        yield return Arc(position + Offset, MoveDuration, 1f, FinalScale);
        yield return new WaitForSeconds(0.2f);
        // The turns step per frame, as the key is turned by hand.
        Tween.Custom(0f, 1f, OpenDuration, _ => Transform.Rotate(new Vector3(TurnStep, 0f, 0f))).SetLink(SceneObject);
        yield return new WaitForSeconds(OpenDuration);
        onReachedPosition?.Invoke();
        Tween.Custom(0f, 1f, OpenDuration, _ => Transform.Rotate(new Vector3(-TurnStep, 0f, 0f))).SetLink(SceneObject);
        yield return new WaitForSeconds(OpenDuration * 0.5f);
        Transform.TweenScale(0.5f, BackwardMovementDuration).SetEase(Ease.InBack).SetLink(SceneObject);
        yield return new WaitForSeconds(BackwardMovementDuration);
        Finish();
    }
}
