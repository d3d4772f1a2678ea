namespace QVKit.GameMenu;

/// <summary>What the panels ask of the frame that hosts them.</summary>
public interface IGameMenu
{
    /// <summary>Whether the panel sits in the home screen's sliding strip.</summary>
    bool IsOpenFromMainMenuScroller { get; }

    /// <summary>The meta has a pending home update and home loaded after a completed level.</summary>
    bool CanUpgradeMeta { get; }
}
