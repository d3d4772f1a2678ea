namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest screen's speech-bubble floater, as the map and the top bar need it: hidden when they take over.</summary>
public interface IPirateQuestEventFloater
{
    void Hide();
}
