/*
 * Checks how the desktop keeps its installation token in a file of its data folder. Each call goes
 * through a new DesktopInstallations over the same folder, as separate runs of the game would, so
 * what carries over has to come from the file. Only forceRefresh or a damaged file may lead to a
 * new token, and a cancelled call must leave the old one in place.
 */
using Platform.Cloud;

namespace Platform.Tests.Cloud;

/// <summary>The desktop's installation token in its data folder.</summary>
public sealed class DesktopInstallationsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("installations-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task The_token_is_made_once_kept_across_runs_and_renewed_only_by_a_forced_refresh()
    {
        var first = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false);
        var again = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false);
        var renewed = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: true);
        // An unforced call after the renewal has to give the renewed token, which shows that the
        // refresh replaced the stored one and did not just return a new value.
        var afterRenewal = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false);

        Assert.Equal(43, first.Length);
        Assert.Equal(first, again);
        Assert.NotEqual(first, renewed);
        Assert.Equal(renewed, afterRenewal);
        // The token file must be alone in the folder, so writing and renewing may leave no helper
        // file behind.
        Assert.Equal([DesktopInstallations.TokenFile], Directory.GetFiles(_data).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("half-a-tok")]
    [InlineData("not/a token at all, and far too long to be one of ours!!")]
    public async Task A_damaged_token_file_is_replaced_by_a_new_token(string stored)
    {
        File.WriteAllText(Path.Combine(_data, DesktopInstallations.TokenFile), stored);

        var token = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false);

        Assert.NotEqual(stored, token);
        // The replacement must be stored as well as returned, or the next run would make yet
        // another token.
        Assert.Equal(token, File.ReadAllText(Path.Combine(_data, DesktopInstallations.TokenFile)));
    }

    [Fact]
    public async Task A_cancelled_request_ends_cancelled_and_keeps_the_token()
    {
        var kept = await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false);

        // The refresh is forced so that a call that ignored the cancellation would change the
        // token and fail the check below. ThrowsAny also accepts types derived from
        // OperationCanceledException, such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            new DesktopInstallations(_data).GetTokenAsync(forceRefresh: true, new CancellationToken(canceled: true)));

        Assert.Equal(kept, await new DesktopInstallations(_data).GetTokenAsync(forceRefresh: false));
    }
}
