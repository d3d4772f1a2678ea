using Tintora.Boot;

namespace Tintora.Tests.Boot;

public sealed class StartupJitProfileTests : IDisposable
{
    private readonly string _shipped = Directory.CreateTempSubdirectory("tintora-shipped-").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("tintora-data-").FullName;

    public void Dispose()
    {
        Directory.Delete(_shipped, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    private string Own => Path.Combine(_data, StartupJitProfile.FileName);

    [Fact]
    public void Every_run_plays_the_shipped_list_over_whatever_an_earlier_session_left()
    {
        File.WriteAllText(Path.Combine(_shipped, StartupJitProfile.FileName), "shipped");
        File.WriteAllText(Own, "left by a long session");

        Assert.Equal("played", StartupJitProfile.Prepare(_data, _shipped, record: false));
        Assert.Equal("shipped", File.ReadAllText(Own));
    }

    [Fact]
    public void A_build_that_ships_no_list_neither_plays_nor_records_one()
    {
        Assert.Null(StartupJitProfile.Prepare(_data, _shipped, record: false));
        Assert.False(File.Exists(Own));
    }

    [Fact]
    public void The_recording_run_starts_from_an_empty_list_even_beside_a_shipped_one()
    {
        File.WriteAllText(Path.Combine(_shipped, StartupJitProfile.FileName), "shipped");
        File.WriteAllText(Own, "stale");

        Assert.Equal("recording", StartupJitProfile.Prepare(_data, _shipped, record: true));
        Assert.False(File.Exists(Own));
    }

    [Fact]
    public void A_list_that_cannot_be_copied_leaves_the_run_compiling_as_it_goes()
    {
        File.WriteAllText(Path.Combine(_shipped, StartupJitProfile.FileName), "shipped");
        // A folder where the copy should go: the copy fails with an I/O error.
        Directory.CreateDirectory(Own);

        Assert.Null(StartupJitProfile.Prepare(_data, _shipped, record: false));
    }
}
