using Engine;
using Testing;
using Platform.Cloud;
using Platform.Development.Debug;
using QVKit.Development.Debugging;
using QVKit.UIView;

namespace Tintora.Tests.Development.Debugging;

/// <summary>
/// The booted game at home as a development build, so the main scene installs the developers' panel with the kit's
/// and the gates' options, as the window does.
/// </summary>
internal sealed class DebugKit : IDisposable
{
    public DebugKit(Func<TestHost, CloudApp>? cloud = null)
    {
        Kit = new KitHost(cloud: cloud, beforeMainScene: _ => Runtime.Current.Application.IsDevelopmentBuild = true);
        Kit.RunUntilInitialized(120);
        Kit.Host.RunUntil(() => Kit.Registry.UISystem.IsViewActive(Views.GameMenu), 600, "home");
    }

    public KitHost Kit { get; }

    public DebugOptions Options => DebugOptions.Current;

    public Platform.Development.Debug.DebugOptionsPanel Panel => Kit.Registry.DebugOptions;

    public T Option<T>(string name) where T : DebugOption => Options.Options.OfType<T>().Single(o => o.Name == name);

    public void Run(string name) => Option<DebugActionOption>(name).Run();

    public void Dispose() => Kit.Dispose();
}
