/*
 * Checks that BuildIdView swaps its placeholder for the content's build id when its scene starts,
 * and keeps the placeholder when there is none.
 */
using Engine;
using Engine.UI;
using QVKit.UIHelpers;
using Testing;

namespace Tintora.Tests.Kit.UIHelpers;

[Trait("Category", "Game")]
public sealed class BuildIdViewTests
{
    private static string ShownAfterStart(TestHost host)
    {
        var label = new SceneObject("BuildId").AddComponent<Label>();
        var view = label.SceneObject.AddComponent<BuildIdView>();
        view.Text = label;
        // Read before the first step, so the id can only come from the start that host.Step()
        // brings.
        Assert.Equal(BuildIdView.Placeholder, label.Text);
        host.Step();
        return label.Text;
    }

    [Fact]
    public void The_label_shows_the_shipped_build_id_once_its_scene_starts()
    {
        using var host = new TestHost(KitHost.ShippedContent);

        Assert.Equal("Build ID: local", ShownAfterStart(host));
    }

    [Fact]
    public void Without_build_information_the_label_keeps_its_placeholder()
    {
        using var host = new TestHost(Directory.CreateTempSubdirectory("no-build-info").FullName);

        Assert.Equal(BuildIdView.Placeholder, ShownAfterStart(host));
    }
}
