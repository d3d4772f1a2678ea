namespace Platform.Ads;

/// <summary>Draws the desktop's mediation debugger; the game implements it with its own window.</summary>
public interface IMediationDebuggerPresenter
{
    void Show(MediationDebuggerReport report);
}
