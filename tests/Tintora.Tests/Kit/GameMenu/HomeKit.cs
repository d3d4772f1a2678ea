using Engine.UI;
using QVKit.GameMenu;
using QVKit.MainMenu;
using Platform.Cloud;
using Testing;

namespace Tintora.Tests.Kit.GameMenu;

/// <summary>The shipped game booted to its home screen, with the first home load's animations settled.</summary>
internal sealed class HomeKit : IDisposable
{
    public HomeKit(Func<TestHost, CloudApp>? cloud = null, Action<QVKit.Frame.SystemConfig>? beforeMainScene = null, string? dataDirectory = null)
    {
        Kit = new KitHost(dataDirectory, cloud: cloud, beforeMainScene: beforeMainScene);
        Kit.RunUntilInitialized();
        Kit.Host.RunUntil(() => Kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        Kit.Host.RunFrames(90);
    }

    public KitHost Kit { get; }

    public GameMenuSystem Menu => Kit.Registry.GameMenuSystem;

    public GameMenuView Frame => Menu.View ?? throw new InvalidOperationException("The home frame was never shown.");

    public SagaMainMenuView MainMenu => (SagaMainMenuView)Menu.MainMenuSystem!.MainMenuView!;

    /// <summary>A finger down and up on the middle of <paramref name="rect"/>, a frame each.</summary>
    public void Tap(RectTransform rect) => new HomeScreenProbe(Kit).Tap(rect);

    public void Tap(ActionButton button) => Tap((RectTransform)Frame.ActionButtons[button].Transform);

    public void Dispose() => Kit.Dispose();
}
