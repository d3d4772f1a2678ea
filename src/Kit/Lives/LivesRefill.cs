using QVKit.Frame;

namespace QVKit.Lives;

/// <summary>
/// The refills the lives popup asks for, performed on the lives system: what a lives panel does, and what a screen
/// without a panel gets when it opens the popup through <see cref="BaseLivesSystem.ShowLivesPopup"/>.
/// </summary>
public sealed class LivesRefill : ILivesPopupHandler
{
    private readonly Func<ILivesPanelHandler?> _host;
    private readonly Action? _changed;

    /// <param name="host">The host screen to tell about a paid refill and a closed offers flow (may answer none).</param>
    /// <param name="changed">Called after the lives changed.</param>
    public LivesRefill(Func<ILivesPanelHandler?> host, Action? changed = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _changed = changed;
    }

    private static BaseLivesSystem Lives => Configs.SystemConfigs.LivesSystem;

    /// <summary>A full refill for coins (or free the first time); short of coins nothing changes.</summary>
    public void OnClickCoinLiveRefillButton()
    {
        var lives = Lives;
        if (lives.IsFull)
        {
            return;
        }
        lives.RefillLives(() => _host()?.OnLivesRefilled(), ok =>
        {
            if (ok)
            {
                _changed?.Invoke();
            }
        });
    }

    /// <summary>The lives of one watched advertisement.</summary>
    public void OnClickAdLiveRefillButton()
    {
        var lives = Lives;
        if (lives.IsFull)
        {
            return;
        }
        lives.GetLivesOnRV(lives.ActiveLivesConfig.LivesOnRV);
        _changed?.Invoke();
    }

    public void OnMarketClose() => _host()?.OnMarketClose();
}
