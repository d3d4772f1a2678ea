namespace QVKit.Level.Flow;

/// <summary>The celebration view's model: what to run once its display time has passed (the view does not hide itself).</summary>
public sealed record LevelCompleteCelebrationViewData(Action OnHide);
