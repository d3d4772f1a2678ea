/*
 * Checks that values set through the static Preferences calls wait in the running host's store
 * until one Step, after which a separate store opened on the same file reads them.
 */
using Engine.Storage;
using Testing;

namespace Engine.Tests.Storage;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so none of them disturbs the static state
/// meanwhile.
/// </summary>
[Collection("Runtime")]
public sealed class PreferencesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changes_through_the_facade_reach_the_disk_at_the_end_of_the_frame()
    {
        Preferences.SetInt("coins", 30);
        Preferences.SetString("name", "Ada");
        var file = _host.Runtime.Preferences.FilePath;
        Assert.True(_host.Runtime.Preferences.IsDirty);

        _host.Step();

        Assert.False(_host.Runtime.Preferences.IsDirty);
        var reopened = new PreferencesStore(file);
        Assert.Equal(30, reopened.GetInt("coins"));
        Assert.Equal("Ada", reopened.GetString("name"));
    }
}
