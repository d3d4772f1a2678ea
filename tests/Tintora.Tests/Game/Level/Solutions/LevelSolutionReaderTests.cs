/*
 * Feeds solution JSON to the reader and checks both outcomes: broken input ends in an
 * AssetLoadException that carries the file name, and sound input gives the drags with their from
 * and via points. The broken texts are put together from two constant fragments, so a row can
 * spoil one entry while the rest stays valid. Writer output is read back to tie the two formats
 * together, and the last tests cover a file absent from disk and the rule that derives a
 * solution's path from its level's.
 */
using System.Numerics;
using Engine.Assets;
using Tintora.Level.Solutions;

namespace Tintora.Tests.Game.Level.Solutions;

public sealed class LevelSolutionReaderTests
{
    private const string Point = "{\"x\": 1.5, \"z\": 0.5}";
    /// <summary>
    /// Joined as constants because InlineData takes only compile-time constants. One via point is
    /// the fewest a drag may have, as the row with an empty via shows.
    /// </summary>
    private const string Drag = "{\"from\": " + Point + ", \"via\": [" + Point + "]}";

    /// <summary>
    /// Paths join members with dots and count array entries from zero; the root is the empty path.
    /// Two sound drags before an empty via give drags[2].via, and a second via point of {"x": 1}
    /// gives drags[0].via[1].z, so a missing member is named itself, not its parent. The number
    /// 1e300 is valid JSON but beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("{}", "drags", "missing")]
    [InlineData("{\"drags\": []}", "drags", "at least one drag")]
    [InlineData("{\"drags\": {}}", "drags", "expected an array")]
    [InlineData("{\"drags\": [" + Drag + "], \"moves\": 3}", "moves", "unknown field")]
    [InlineData("{\"$type\": \"System.IO.FileInfo, System.IO\", \"drags\": [" + Drag + "]}", "$type", "unknown field")]
    [InlineData("{\"drags\": [{\"via\": [" + Point + "]}]}", "drags[0].from", "missing")]
    [InlineData("{\"drags\": [" + Drag + ", " + Drag + ", {\"from\": " + Point + ", \"via\": []}]}", "drags[2].via", "at least one via point")]
    [InlineData("{\"drags\": [{\"from\": " + Point + "}]}", "drags[0].via", "missing")]
    [InlineData("{\"drags\": [{\"from\": " + Point + ", \"via\": [" + Point + ", {\"x\": 1}]}]}", "drags[0].via[1].z", "missing")]
    [InlineData("{\"drags\": [{\"from\": {\"x\": \"1\", \"z\": 0}, \"via\": [" + Point + "]}]}", "drags[0].from.x", "expected a number")]
    [InlineData("{\"drags\": [{\"from\": {\"x\": 1, \"y\": 0, \"z\": 0}, \"via\": [" + Point + "]}]}", "drags[0].from.y", "unknown field")]
    [InlineData("{\"drags\": [{\"from\": [1, 0], \"via\": [" + Point + "]}]}", "drags[0].from", "expected an object")]
    [InlineData("{\"drags\": [" + Drag + ", null]}", "drags[1]", "expected an object")]
    [InlineData("{\"drags\": [{\"from\": {\"x\": 1e300, \"z\": 0}, \"via\": [" + Point + "]}]}", "drags[0].from.x", "not a board coordinate")]
    [InlineData("[]", "", "expected an object")]
    public void A_broken_solution_is_refused_naming_the_file_and_the_entry(string json, string path, string problem)
    {
        var error = Assert.Throws<AssetLoadException>(() => LevelSolutionReader.Read(json, "levels/level-07.solution.json"));

        Assert.Equal("levels/level-07.solution.json", error.File);
        // The path must match exactly, while the problem need only contain the phrase, so its
        // wording can grow around it.
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.Contains("levels/level-07.solution.json", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"drags\": [")]
    [InlineData("{\"drags\": [" + Drag + "]} {}")]
    [InlineData("{\"drags\": [" + Drag + "], \"drags\": [" + Drag + "]}")]
    public void Text_that_is_not_one_json_object_is_refused_with_the_file_named(string json)
    {
        var error = Assert.Throws<AssetLoadException>(() => LevelSolutionReader.Read(json, "a.solution.json"));

        Assert.Equal("a.solution.json", error.File);
    }

    [Fact]
    public void The_documented_example_reads_and_what_the_writer_writes_reads_back_the_same()
    {
        var example = LevelSolutionReader.Read("{ \"drags\": [ { \"from\": {\"x\": 1.5, \"z\": 2.5}, \"via\": [ {\"x\": 1.5, \"z\": 0.5} ] } ] }", "example");
        // Values such as -0.1 and 1e-3 have no exact binary form, so they return equal only if the
        // writer keeps enough digits.
        var bent = new LevelSolution([example.Drags[0], new SolutionDrag(new Vector2(0.5f, 1.5f), [new(2.5f, 1.5f), new(2.5f, 2.5f), new(-0.1f, 1e-3f)])]);

        var again = LevelSolutionReader.Read(LevelSolutionWriter.Write(bent), "written");

        Assert.Equal(new Vector2(1.5f, 2.5f), example.Drags[0].From);
        Assert.Equal([new Vector2(1.5f, 0.5f)], example.Drags[0].Via);
        Assert.Equal(bent.Drags.Select(d => d.From), again.Drags.Select(d => d.From));
        Assert.Equal(bent.Drags.SelectMany(d => d.Via), again.Drags.SelectMany(d => d.Via));
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        // Nothing creates this file, and the fresh GUID keeps a leftover of another run from
        // matching it.
        var file = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N") + ".solution.json");

        var error = Assert.Throws<AssetLoadException>(() => LevelSolutionReader.Load(file));

        Assert.Equal(file, error.File);
    }

    [Theory]
    [InlineData("content/Levels/Main/level-01.json", "content/Levels/Main/level-01.solution.json")]
    [InlineData("level.json", "level.solution.json")]
    public void The_solution_of_a_level_lies_beside_it(string level, string solution) =>
        Assert.Equal(solution.Replace('/', Path.DirectorySeparatorChar), LevelSolutionReader.PathFor(level.Replace('/', Path.DirectorySeparatorChar)));
}
