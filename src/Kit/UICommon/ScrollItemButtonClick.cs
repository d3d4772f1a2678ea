using Engine;
using Engine.UI.Events;

namespace QVKit.UICommon;

/// <summary>The press bounce on a completed click, for items in scroll lists, so dragging the list does not bounce them.</summary>
public sealed class ScrollItemButtonClick : Component, IPointerClickHandler
{
    private readonly PressBounce _bounce = new();

    public bool UseCurrentTransform { get; set; } = true;

    public Transform? Target { get; set; }

    public bool IsPlaying => _bounce.IsPlaying;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_bounce.IsBound)
        {
            _bounce.Bind(UseCurrentTransform || Target is null ? Transform : Target);
        }
        _bounce.Press();
    }

    protected override void Start() => _bounce.Bind(UseCurrentTransform || Target is null ? Transform : Target);

    protected override void OnDisable() => _bounce.Kill();
}
