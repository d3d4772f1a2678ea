using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Events;

namespace QVKit.Boosters.UseViews;

/// <summary>
/// A booster button's press animation: it sinks while pressed, rests when released or enabled, and its call to
/// action bobs it. Triggers are played only while the button is active, as an animator would.
/// </summary>
public sealed class BoosterButtonPressed : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string Pressed = "Pressed";
    public const string Default = "Default";
    public const string Cta = "CTA";

    /// <summary>The part that moves.</summary>
    public RectTransform? Face { get; set; }

    public bool IsLocked { get; set; }

    public bool CanActive { get; set; }

    /// <summary>The last trigger played.</summary>
    public string? State { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Play(Pressed);

    public void OnPointerUp(PointerEventData eventData) => Play(Default);

    public void Play(string trigger)
    {
        if (!SceneObject.ActiveInHierarchy || Face is not { } face)
        {
            return;
        }
        State = trigger;
        face.KillTweens();
        switch (trigger)
        {
            case Pressed:
                face.TweenScale(new Vector3(0.92f), 0.08f).SetEase(Ease.OutQuad);
                break;
            case Cta:
                face.LocalScale = Vector3.One;
                face.TweenScale(new Vector3(1.08f), 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                face.TweenScale(Vector3.One, 0.12f).SetEase(Ease.OutBack);
                break;
        }
    }

    protected override void OnEnable() => Play(Default);
}
