/*
 * Starts a headless host for board tests. The host comes from a property initialiser, so it
 * already runs when the constructor installs the configs, registers the templates with that host
 * and makes the root. Disposing the fixture disposes the host.
 */
using Engine;
using QVKit.Frame;
using Testing;
using Tintora.Board.Presentation;

namespace Tintora.Tests.Game.Board;

/// <summary>A headless host with the shipped board configuration installed and the board templates registered.</summary>
internal sealed class BoardSceneFixture : IDisposable
{
    public BoardSceneFixture()
    {
        Configs.Install(new ConfigSet { GameConfigs = ShippedBoardContent.GameConfigs });
        BoardTemplates.Register(Host.Runtime.Resources.Templates);
        Root = new SceneObject("Board").Transform;
    }

    public TestHost Host { get; } = new(KitHost.ShippedContent);

    public Transform Root { get; }

    public T Asset<T>(string name)
        where T : class => Host.Runtime.Resources.LoadOrThrow<T>("Assets/Game/" + name);

    public void Dispose()
    {
        Host.Dispose();
    }
}
