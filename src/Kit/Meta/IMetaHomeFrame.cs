namespace QVKit.Meta;

/// <summary>What the map needs of the home frame: its input blocker, the play button moved out, and the saga main menu.</summary>
public interface IMetaHomeFrame
{
    /// <summary>The main-menu flavour when it is the saga one, else null.</summary>
    ISagaMainMenu? SagaMainMenu { get; }

    void SetBlockerState(bool state);

    void MoveOutPlayButton();

    /// <summary>The home frame's bars slide off screen (a world's building screen takes their place).</summary>
    void MoveOut();

    void MoveIn();
}
