/*
 * Guards the JSON form of the solver boards. Fixture files must survive a read and a write
 * unchanged, the boards drawn in SolverFixtures must match their files, and a damaged board must
 * be refused with a message that names the file and the entry. The files are read from the test
 * output, not from the source folder that SolverFixtureWriter fills.
 */
using Engine.Assets;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class StuckBoardJsonTests
{
    public static TheoryData<string> Fixtures()
    {
        var data = new TheoryData<string>();
        // The name only serves to find the folder; no such file is needed. Listing the folder also
        // covers files that have no drawing.
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(SolverFixtures.PathOf("x"))!, "*.json").Order())
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_is_written_back_as_it_was_read(string fixture)
    {
        var text = File.ReadAllText(SolverFixtures.PathOf(fixture));

        Assert.Equal(text, StuckBoardJson.Write(StuckBoardJson.Read(text, fixture)));
    }

    [Fact]
    public void Each_drawn_board_matches_its_fixture_file()
    {
        foreach (var (name, draw) in SolverFixtures.Drawn)
        {
            Assert.True(File.Exists(SolverFixtures.PathOf(name)), $"{name}.json is missing; run {nameof(SolverFixtureWriter)}.");
            Assert.Equal(StuckBoardJson.Write(draw()), File.ReadAllText(SolverFixtures.PathOf(name)));
        }
    }

    /// <summary>
    /// Each case breaks one rule of a valid file. Five columns on three rows need 15 colours where
    /// the file has 12, gate index 3 exceeds the single gate, and a two-high block starting at row
    /// 2 would reach row 3 of a board that ends at row 2.
    /// </summary>
    [Theory]
    [InlineData("\"Rows\": 3,", "\"Rows\": 3, \"Depth\": 1,", "Depth")]
    [InlineData("\"Columns\": 4,", "\"Columns\": 5,", "CellColor")]
    [InlineData("\"Axis\": \"Horizontal\"", "\"Axis\": \"Sideways\"", "Axis")]
    [InlineData("\"CandidateGateIndices\": [0]", "\"CandidateGateIndices\": [3]", "CandidateGateIndices")]
    [InlineData("\"StartRow\": 0,", "\"StartRow\": 2,", "Cells")]
    public void A_broken_board_is_refused_with_the_file_and_the_entry(string from, string to, string entry)
    {
        var text = File.ReadAllText(SolverFixtures.PathOf("quick-pocket-stuck"));
        // Replace does nothing when the text is absent, so without this check a changed fixture
        // would be read intact and the failure would seem to lie in the reader.
        Assert.Contains(from, text);

        var error = Assert.Throws<AssetLoadException>(() => StuckBoardJson.Read(text.Replace(from, to), "broken.json"));

        Assert.Contains("broken.json", error.Message);
        Assert.Contains(entry, error.Message);
    }
}
