namespace QVKit.UIHelpers;

/// <summary>The owner of a <see cref="ScrollRectFocusButton"/>: its cells, the one to bring into view, and the scroll-back.</summary>
public interface IScrollRect
{
    int TotalCells { get; }

    /// <summary>The 1-based cell to bring into view.</summary>
    int IndexToFocus { get; }

    void OnScrollComplete();
}
