/*
 * Exercises the path-based asset references, the conversion from project path to load path, and
 * the build information asset. Most tests register an object with the host's resources or write a
 * file under its content root, then load it through a reference that knows only its path or name.
 * The assertions follow directly after the call, so loading has to finish and call back before
 * LoadAsset or a setter returns.
 */
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.ResourceAssets;
using QVKit.Utils;
using Testing;

namespace Tintora.Tests.Kit.ResourceAssets;

public sealed class ResourcesAssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// resources registered by one test are not carried into the next through this host.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_path_that_names_no_resource_calls_back_once_with_nothing()
    {
        var calls = new List<Texture?>();
        var reference = new ResourcesTexture { ResourceFilePath = "Textures/missing" };

        reference.LoadAsset(calls.Add);

        // Checks the count as well as the value: an empty list would mean the callback never ran,
        // and two nulls that it ran twice.
        Assert.Equal([null], calls);
    }

    [Fact]
    public void Every_request_loads_again_so_a_replaced_resource_is_seen()
    {
        var first = new Texture("first", 1, 1);
        var second = new Texture("second", 1, 1);
        var reference = new ResourcesTexture { ResourceFilePath = "Textures/icon" };
        var seen = new List<Texture?>();

        _host.Runtime.Resources.Register("Textures/icon", first);
        reference.LoadAsset(seen.Add);
        _host.Runtime.Resources.Register("Textures/icon", second);
        reference.LoadAsset(seen.Add);
        // A null callback is accepted: the call must not throw, and seen stays at two entries.
        reference.LoadAsset(null);

        Assert.Equal([first, second], seen);
    }

    [Fact]
    public void A_material_reference_sets_the_renderers_shared_material()
    {
        var material = new Material("glass");
        _host.Runtime.Resources.Register("Materials/glass", material);
        var renderer = new SceneObject("cube").AddComponent<MeshRenderer>();
        var reference = new ResourcesMaterial { ResourceFilePath = "Materials/glass" };

        reference.SetMaterial(renderer);

        Assert.Same(material, renderer.SharedMaterial);
        // The call above names no index and sets the shared material. Index 1 lies past what this
        // renderer has and must throw rather than add a slot.
        Assert.Throws<ArgumentOutOfRangeException>(() => reference.SetMaterial(renderer, 1));
    }

    [Fact]
    public void A_sprite_reference_shows_its_sprite_or_none_in_the_image()
    {
        var sprite = Sprite.FromIcon(IconKind.Coin);
        _host.Runtime.Resources.Register("Sprites/coin", sprite);
        var image = RectTransform.Create("icon").SceneObject.AddComponent<Image>();

        new ResourcesSprite { ResourceFilePath = "Sprites/coin" }.SetSprite(image);
        Assert.Same(sprite, image.Sprite);

        // Reuses the image that already shows the coin, so the null below proves the old sprite
        // was cleared and not merely never set.
        new ResourcesSprite { ResourceFilePath = "Sprites/none" }.SetSprite(image);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_template_reference_finds_the_template_by_name()
    {
        var template = new Template("Coin", () => new SceneObject("coin"));
        // Templates have a registry of their own and are found by their name, so ResourceFilePath
        // holds "Coin" here and not a folder path.
        _host.Runtime.Resources.Templates.Register(template);
        Template? found = null;

        new ResourcesTemplate { ResourceFilePath = "Coin" }.LoadAsset(t => found = t);

        Assert.Same(template, found);
    }

    [Fact]
    public void The_audio_shader_and_2d_texture_references_each_load_their_own_kind_from_their_path()
    {
        var clip = new AudioClip("tap", [0f, 0.5f], 44100);
        var texture = new Texture("grain", 2, 2);
        _host.Runtime.Resources.Register("Sounds/tap", clip);
        _host.Runtime.Resources.Register("Textures/grain", texture);
        // Unlike the clip and the texture, the shader comes from a file, so its folder has to
        // exist first. The reference leaves out the .json extension.
        Directory.CreateDirectory(Path.Combine(_host.Runtime.Resources.ContentRoot, "Shaders"));
        File.WriteAllText(Path.Combine(_host.Runtime.Resources.ContentRoot, "Shaders", "glow.json"),
            """{ "Name": "glow", "VertexSource": "void main() {}", "FragmentSource": "void main() { }" }""");
        AudioClip? loadedClip = null;
        Shader? loadedShader = null;
        Texture? loadedTexture = null;

        new ResourcesAudioClip { ResourceFilePath = "Sounds/tap" }.LoadAsset(c => loadedClip = c);
        new ResourcesShader { ResourceFilePath = "Shaders/glow" }.LoadAsset(s => loadedShader = s);
        new ResourcesTexture2D { ResourceFilePath = "Textures/grain" }.LoadAsset(t => loadedTexture = t);

        Assert.Same(clip, loadedClip);
        Assert.Equal(("glow", "void main() {}"), (loadedShader!.Name, loadedShader.VertexSource));
        Assert.Same(texture, loadedTexture);
    }

    /// <summary>
    /// The result starts after the content folder, uses forward slashes and ends before the first
    /// dot, not the last: "Icons/v1.2/coin.png" gives "Icons/v1".
    /// </summary>
    [Theory]
    [InlineData("/work/game/content/Icons/coin.png", "Icons/coin")]
    [InlineData("repo/a/content/x.json", "x")]
    [InlineData("repo/content/Icons/v1.2/coin.png", "Icons/v1")]
    [InlineData(@"C:\game\content\Levels\one.json", "Levels/one")]
    public void A_project_path_under_the_content_folder_gives_its_load_path(string path, string expected) =>
        Assert.Equal(expected, ResourcesAssetExt.GetResourceFilePath(path));

    [Fact]
    public void A_project_path_outside_the_content_folder_gives_nothing_and_is_logged()
    {
        using var log = new LogCapture();

        Assert.Equal("", ResourcesAssetExt.GetResourceFilePath("repo/art/coin.png"));

        Assert.Contains("File is not in Resources Folder", log.Errors);
    }

    [Fact]
    public void Build_information_loads_once_from_its_asset()
    {
        Directory.CreateDirectory(_host.Runtime.Resources.ContentRoot);
        File.WriteAllText(Path.Combine(_host.Runtime.Resources.ContentRoot, "BuildRuntimeInfoSettings.json"),
            """{ "Version": "1.20.3", "BuildId": "b-4711" }""");

        // The file must be in place before this first read, because the second read below has to
        // return the very same object.
        var info = BuildRuntimeInfo.Instance;

        Assert.Equal(("1.20.3", "b-4711"), (info!.Version, info.BuildId));
        Assert.Same(info, BuildRuntimeInfo.Instance);
    }

    [Fact]
    public void Missing_build_information_is_logged_and_gives_nothing()
    {
        using var log = new LogCapture();

        // No file was written for this host. Test order isn't fixed, so this also relies on
        // information loaded by the test above not outliving that test's host.
        Assert.Null(BuildRuntimeInfo.Instance);

        Assert.Contains(
            "You need create asset file before build from context menu \"Assets/Create/Build runtime info settings\"",
            log.Errors);
    }
}
