namespace QVKit.Gameplay.InGamePanel;

/// <summary>The show model of the gameplay HUD and its top bar: the level number as the player counts it.</summary>
public sealed record InGameViewDataModel(int LevelNumber, IInGamePanelHandler? InGamePanelHandler, int LevelUID);
