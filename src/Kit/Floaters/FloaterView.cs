/*
 * Shows, places and hides one reusable bubble beside a source icon. Initialize must run first: it
 * turns the offsets, notch positions and sprites into a table with a row per notch position. Show
 * then sets the text, looks up the row, places bubble and notch by it, activates the bubble and
 * scales it in. The remembered source makes a repeated Show act as a toggle, and an optional
 * delayed call ends in the same Hide.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.Floaters;

/// <summary>
/// An info bubble with a pointer notch that a screen keeps on its template: shown next to the icon it points at,
/// closed by a second tap on the same icon or, when asked, two seconds of real time after it showed.
/// </summary>
public sealed class FloaterView : Component
{
    /// <summary>
    /// Filled by Initialize; while it is empty, Show logs a warning and opens the bubble wherever
    /// it last stood.
    /// </summary>
    private readonly Dictionary<FloaterNotchPosition, NotchData> _notchDataMap = [];
    private RectTransform? _currentShowRect;
    private DelayedCall? _hideTween;

    public float TopOffset { get; set; }

    public float LeftOffset { get; set; }

    public float RightOffset { get; set; }

    public float BottomOffset { get; set; }

    public Vector3 NotchLeftPosition { get; set; }

    public Vector3 NotchRightPosition { get; set; }

    public Vector3 NotchCenterPosition { get; set; }

    public Vector3 NotchInvertCenterPosition { get; set; }

    public RectTransform? NotchRect { get; set; }

    public RectTransform? ContainerRect { get; set; }

    public Label? FloaterText { get; set; }

    public Image? NotchImage { get; set; }

    public Sprite? NotchBottomSprite { get; set; }

    public Sprite? NotchTopSprite { get; set; }

    /// <summary>The icon the bubble points at; null while hidden.</summary>
    public RectTransform? CurrentSource => _currentShowRect;

    public bool IsShown => ContainerRect is { SceneObject.ActiveSelf: true };

    /// <summary>
    /// The rows hold copies of the property values, so a property changed later takes effect only
    /// after another call.
    /// </summary>
    public void Initialize()
    {
        _notchDataMap.Clear();
        _notchDataMap[FloaterNotchPosition.Left] = new(NotchLeftPosition, NotchBottomSprite, 0f, new Vector2(LeftOffset, BottomOffset));
        _notchDataMap[FloaterNotchPosition.Right] = new(NotchRightPosition, NotchBottomSprite, 0f, new Vector2(RightOffset, BottomOffset));
        _notchDataMap[FloaterNotchPosition.Center] = new(NotchCenterPosition, NotchBottomSprite, 0f, new Vector2(0f, BottomOffset));
        // This row alone uses the top sprite, the half turn and TopOffset; the others share the
        // bottom sprite and BottomOffset.
        _notchDataMap[FloaterNotchPosition.InvertCenter] = new(NotchInvertCenterPosition, NotchTopSprite, 180f, new Vector2(0f, TopOffset));
    }

    public void Show(string info, RectTransform source, FloaterNotchPosition notchPosition, bool autoHide)
    {
        if (ReferenceEquals(source, _currentShowRect))
        {
            Hide();
            return;
        }
        _currentShowRect = source;
        if (ContainerRect is not { } bubble)
        {
            return;
        }
        // Scale zero is set before activation, so the bubble does not flash at full size before
        // the tween grows it.
        bubble.LocalScale = Vector3.Zero;
        SetupText(info);
        Place(bubble, source, notchPosition);
        bubble.SceneObject.SetActive(true);
        // A scale tween still running from an earlier Show would compete with the new one for the
        // same value.
        bubble.KillTweens();
        bubble.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (autoHide)
        {
            // The earlier timer would close the new bubble too soon: with auto-hiding shows at 0 s
            // and 1.5 s, the bubble must close at 3.5 s, not at 2 s.
            _hideTween?.Kill();
            _hideTween = Tween.DelayedCall(2f, Hide, ignoreTimeScale: true);
        }
    }

    public void Hide()
    {
        // Forgetting the source lets the next tap on the same icon open the bubble again instead
        // of counting as a closing tap.
        _currentShowRect = null;
        ContainerRect?.SceneObject.SetActive(false);
    }

    public void SetupText(string info)
    {
        if (FloaterText is not null)
        {
            FloaterText.Text = info;
        }
    }

    /// <summary>
    /// A pending delayed call would otherwise run Hide on a destroyed component.
    /// </summary>
    protected override void OnDestroy() => _hideTween?.Kill();

    private void Place(RectTransform bubble, RectTransform source, FloaterNotchPosition notchPosition)
    {
        if (!_notchDataMap.TryGetValue(notchPosition, out var row))
        {
            Log.Warning($"Unhandled notch position: {notchPosition}");
            return;
        }
        Place(bubble, source, row, NotchRect, NotchImage);
    }

    /// <summary>Stands the bubble by the source (through the UI camera) with its notch placed, turned and drawn as the row says.</summary>
    internal static void Place(RectTransform bubble, RectTransform source, NotchData row, RectTransform? notchRect, Image? notchImage)
    {
        var world = source.Position;
        if (Configs.IsInstalled && Configs.SystemConfigs.UISystem.GetUICamera() is { } camera)
        {
            world = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        }
        var parent = bubble.Parent ?? bubble;
        // The point is brought into the parent's space, in which the bubble is laid out; a bubble
        // without a parent uses its own matrix.
        var local = Vector3.Transform(world, parent.WorldToLocalMatrix);
        var parentRect = bubble.ParentRect?.Rect ?? default;
        // AnchoredPosition counts from the anchors, not from the parent's origin, so that
        // reference point is subtracted below. With a parent rectangle from (-400, -300) sized 800
        // by 600 and both anchors at (0, 0), the reference is (-400, -300), and local (100, 50)
        // becomes (500, 350) before the row's offset.
        var anchorReference = parentRect.Min + parentRect.Size * (bubble.AnchorMin + (bubble.AnchorMax - bubble.AnchorMin) * bubble.Pivot);
        bubble.AnchoredPosition = new Vector2(local.X, local.Y) - anchorReference + row.ContainerOffset;
        if (notchRect is not null)
        {
            notchRect.LocalPosition = row.Position;
            notchRect.LocalRotation = Rotations.Euler(0f, 0f, row.Rotation);
        }
        if (notchImage is not null)
        {
            notchImage.Sprite = row.Sprite;
        }
    }
}
