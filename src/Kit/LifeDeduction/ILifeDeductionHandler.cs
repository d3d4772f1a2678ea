namespace QVKit.LifeDeduction;

/// <summary>What the life-loss popup asks of the system behind it.</summary>
public interface ILifeDeductionHandler
{
    /// <summary>Home was tapped; <paramref name="callBack"/> hears whether the warnings are to be shown first (then nothing else happens).</summary>
    void OnClickHome(Action<bool> callBack);

    /// <summary>Resume or Close: the popup is gone and the level goes on.</summary>
    void OnClickResume();

    /// <summary>Replay was tapped; <paramref name="callback"/> hears (show the warnings first, a life is there to restart with).</summary>
    void OnClickReplay(Action<bool, bool> callback);

    /// <summary>Whether leaving now costs the life taken at the start (false while infinite lives run or lives are bypassed).</summary>
    bool CanDeductLife { get; }
}
