/*
 * Applies a dark and then the starting theme to one vignette and samples the middle of its texture
 * after each. The renderer is fetched once, so a theme change has to reach the existing object.
 */
using Engine;
using Engine.Rendering;
using Testing;
using Tintora.Board.Presentation;

namespace Tintora.Tests.Game.Board;

public sealed class BoardVignetteLookTests : IDisposable
{
    private readonly TestHost _host = new(KitHost.ShippedContent);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plain mean of the three channels; alpha is ignored.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    [Fact]
    public void The_vignette_takes_the_colours_of_each_theme_it_is_given()
    {
        var layout = BoardVignette.Create(null, new SceneObject("Board").Transform);
        var renderer = Assert.IsType<MeshRenderer>(layout.SceneObject.GetComponent<MeshRenderer>());
        // Held before the dark theme replaces it, to be applied again and compared by reference at
        // the end.
        var light = BoardThemes.Current;
        // The closing hex pair averages about 0.32 and 0.15, both below the 0.4 limit asserted
        // later.
        var dark = BoardTheme.Create(Color.FromHex("#8C90C8"), Color.FromHex("#2B2E57"), Color.FromHex("#6E73AE"), new Color(0f, 0f, 0.05f, 0.45f),
            (Color.FromHex("#3D4272"), Color.FromHex("#1B1D38")));

        BoardThemes.Apply(dark);
        var darkMiddle = renderer.SharedMaterial!.Texture!.GetPixel(64, 64);
        BoardThemes.Apply(light);
        var lightMiddle = renderer.SharedMaterial!.Texture!.GetPixel(64, 64);

        // The vignette covers the level's whole backdrop: in the dark look it must be dark itself.
        Assert.True(Brightness(darkMiddle) < 0.4f, $"dark vignette middle {darkMiddle}");
        Assert.True(Brightness(lightMiddle) > 0.8f, $"light vignette middle {lightMiddle}");
        Assert.Same(light.VignetteMaterial, renderer.SharedMaterial);
    }
}
