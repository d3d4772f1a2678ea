/*
 * Boots the kit, resizes the screen and writes the game menu's rectangles to the test output for a
 * person to read. It asserts nothing, so it fails only when a step throws.
 */
using Engine;
using Engine.UI;
using QVKit.UIView;
using Xunit.Abstractions;
namespace Tintora.Tests;
[Collection("Runtime")]
public sealed class TmpProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        kit.Host.RunFrames(60);
        kit.Host.Runtime.Screen.Resize(360, 1000);
        kit.Host.RunFrames(30);
        var view = kit.Registry.UISystem.GetView(Views.GameMenu);
        // Climbs from the view to the root; a transform that is no RectTransform prints only its
        // name.
        for (Transform? t = view.Transform; t is not null; t = t.Parent)
        {
            output.WriteLine($"PROBE {t.SceneObject.Name} {(t as RectTransform)?.Rect}");
        }
        foreach (var name in new[] { "NavBar", "Strip/Panel1" })
        {
            output.WriteLine($"PROBE {name} {(view.Transform.Find(name) as RectTransform)?.Rect} {(view.Transform.Find(name) as RectTransform)?.AnchoredPosition}");
        }
    }
}
