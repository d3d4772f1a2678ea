using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.UIHelpers;

/// <summary>
/// A self-contained scroll-back button for a vertical scroll view: from the content's position it decides whether
/// the focused cell lies above, below or inside the view, shows itself with its arrow pointing the way, and on a
/// press hands the scroll to its owner. The owner calls <see cref="OnScrollUpdate"/> whenever the view moves.
/// Content units, y growing as the content moves up.
/// </summary>
public sealed class ScrollRectFocusButton : Component
{
    private IScrollRect? _scrollHandler;
    private ScrollButtonEnum _state = ScrollButtonEnum.Up;

    /// <summary>Flipped vertically for <see cref="ScrollButtonEnum.Down"/>.</summary>
    public Image? ArrowImage { get; set; }

    public Button? Button { get; set; }

    /// <summary>Shown while the focused cell is out of view.</summary>
    public SceneObject? ButtonObject { get; set; }

    /// <summary>Switched by <see cref="SetButtonState"/>.</summary>
    public SceneObject? ButtonParent { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The height of one cell in content units.</summary>
    public float CellSize { get; set; }

    /// <summary>Added to the target position.</summary>
    public float Offset { get; set; }

    /// <summary>How many cells the viewport shows.</summary>
    public int VisibleCells { get; set; }

    public ScrollButtonEnum State => _state;

    public float MaxContentPosition =>
        ScrollRect is { Content: { } content } scroll ? content.Rect.Height - scroll.Viewport.Rect.Height : 0f;

    public float OffsetUp => CellSize * VisibleCells * 0.5f;

    /// <summary>One cell when the first cell is focused: there is nothing above it to leave room for.</summary>
    public float OffsetDown => IndexToFocus == 1 ? CellSize : CellSize * VisibleCells * 0.5f;

    private int IndexToFocus => _scrollHandler?.IndexToFocus ?? 1;

    public void Initialize(IScrollRect scrollHandler)
    {
        _scrollHandler = scrollHandler ?? throw new ArgumentNullException(nameof(scrollHandler));
        Button?.OnClick.RemoveListener(OnButtonClick);
        Button?.OnClick.AddListener(OnButtonClick);
    }

    /// <summary>The content position that shows the focused cell, kept within the content's scroll range.</summary>
    public float TargetPosition()
    {
        var max = MaxContentPosition;
        var target = Offset + max - CellSize * (IndexToFocus - 1);
        return target < 0f ? 0f : target > max ? max : target;
    }

    public void OnScrollUpdate()
    {
        var y = ScrollRect?.Content?.LocalPosition.Y ?? 0f;
        var target = TargetPosition();
        var state = y > target + OffsetUp ? ScrollButtonEnum.Up
            : y < target - OffsetDown ? ScrollButtonEnum.Down
            : ScrollButtonEnum.InView;
        UpdateButton(state);
    }

    public void SetButtonState(bool state) => ButtonParent?.SetActive(state);

    public void UpdateContentPosition(float y)
    {
        if (ScrollRect?.Content is { } content)
        {
            content.LocalPosition = content.LocalPosition with { Y = y };
        }
    }

    public void OnButtonClick()
    {
        QVKit.Meta.MetaFeedback.ButtonImpact();
        _scrollHandler?.OnScrollComplete();
    }

    private void UpdateButton(ScrollButtonEnum state)
    {
        if (state == _state)
        {
            return;
        }
        _state = state;
        ButtonObject?.SetActive(state != ScrollButtonEnum.InView);
        if (state != ScrollButtonEnum.InView && ArrowImage is { } arrow)
        {
            arrow.Transform.LocalScale = new Vector3(1f, state == ScrollButtonEnum.Up ? 1f : -1f, 1f);
        }
    }
}
