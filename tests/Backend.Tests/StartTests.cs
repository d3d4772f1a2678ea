/*
 * Checks what is settled before the back end serves anything: a malformed features file makes
 * Start throw an error that names file and entry, and the command line is parsed into options or
 * refused.
 */
namespace Backend.Tests;

public sealed class StartTests
{
    /// <summary>
    /// Each row gives the file's text, the path of the faulty entry and a piece of the message. The
    /// third row has a single variation of weight 0, which leaves nothing to choose; the last shows
    /// that member names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("{ \"features\": ", "$", "not valid JSON")]
    [InlineData("""{ "features": [] }""", "$.features", "object")]
    [InlineData("""{ "features": { "k": { "experiments": [ { "name": "e", "variations": [ { "name": "a", "weight": 0 } ] } ] } } }""", "$.features.k.experiments[0].variations", "weights")]
    [InlineData("""{ "features": { "k": { "experiments": [ { "name": "e", "filters": { "colour": "red" }, "variations": [ { "name": "a", "weight": 1 } ] } ] } } }""", "$.features.k.experiments[0].filters.colour", "unknown attribute")]
    [InlineData("""{ "features": { "k": { "experiments": [ { "variations": [ { "name": "a", "weight": 1 } ] } ] } } }""", "$.features.k.experiments[0].name", "non-empty")]
    [InlineData("""{ "features": { "k": { "defaultValue": 1, "defaultvalue": 2 } } }""", "$.features.k.defaultvalue", "unknown member")]
    public void A_malformed_features_file_is_refused_at_start_with_the_file_and_entry_named(string text, string entry, string problem)
    {
        using var backend = new BackendFixture().WriteFile("features.json", text);

        var error = Assert.Throws<BackendConfigurationException>(() => backend.Start());

        Assert.Equal(Path.Combine(backend.DataDirectory, "features.json"), error.File);
        Assert.StartsWith(error.File, error.Message);
        // The row's "$" marks a fault of the text as a whole, for which Entry names no member.
        Assert.Equal(entry == "$" ? string.Empty : entry, error.Entry);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_command_line_defaults_to_loopback_and_reads_every_option()
    {
        var defaults = BackendCommandLine.Parse([])!;
        Assert.Equal(["http://127.0.0.1:5080"], defaults.Urls);

        var options = BackendCommandLine.Parse(["--urls", "http://127.0.0.1:6000;http://[::1]:6000", "--data-dir", "d", "--client-key", "k"])!;
        // One --urls value holds several addresses, split at the semicolon.
        Assert.Equal(["http://127.0.0.1:6000", "http://[::1]:6000"], options.Urls);
        // A relative folder is resolved to a full path during parsing, so a later change of the
        // working directory does not move it.
        Assert.Equal(Path.GetFullPath("d"), options.DataDirectory);
        Assert.Equal("k", options.ClientKey);
        // An unknown option and an option without its value are both errors, not ignored.
        Assert.Throws<ArgumentException>(() => BackendCommandLine.Parse(["--port", "1"]));
        Assert.Throws<ArgumentException>(() => BackendCommandLine.Parse(["--data-dir"]));
    }
}
