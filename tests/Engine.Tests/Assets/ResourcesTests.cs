/*
 * Checks that the static Resources facade and the current runtime's own resource store are one and
 * the same: what is loaded or registered through the facade comes back from the runtime as the
 * same instance.
 */
using Engine.Assets;
using Engine.Tests.Storage;
using Testing;

namespace Engine.Tests.Assets;

[Collection("Runtime")]
public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly TestHost _host;

    public ResourcesTests()
    {
        _host = new TestHost(_content.Root);
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_facade_loads_from_the_current_runtime_content_root()
    {
        _content.Write("Assets/Palette.json", """{"Name": "warm"}""");

        var palette = Resources.Load<Palette>("Assets/Palette");

        Assert.Equal("warm", palette!.Name);
        // Loading the same path twice gives one cached object, whichever of the two routes asks.
        Assert.Same(palette, _host.Runtime.Resources.Load<Palette>("Assets/Palette"));
    }

    [Fact]
    public void The_facade_registers_into_the_current_runtime()
    {
        var generated = new Palette();

        Resources.Register("Generated/Palette", generated);

        Assert.Same(generated, _host.Runtime.Resources.Load<Palette>("Generated/Palette"));
    }
}
