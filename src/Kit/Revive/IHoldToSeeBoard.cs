namespace QVKit.Revive;

/// <summary>The screen that steps aside while the player holds to look at the board.</summary>
public interface IHoldToSeeBoard
{
    /// <summary>The press has lasted long enough: make way for the board.</summary>
    void OnHold();

    /// <summary>A long press ended: come back.</summary>
    void OnRelease();

    /// <summary>A short press ended: stay as it was.</summary>
    void Reset();
}
