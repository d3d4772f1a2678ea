namespace QVKit.UIView;

/// <summary>One show request: which view, and the model its <c>Show</c> receives (each view says what it accepts).</summary>
public readonly record struct UIViewDataModel(Views ViewId, object? ViewModel);
