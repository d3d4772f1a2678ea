/*
 * Pins how JsonDataReader turns JSON text into objects and how it refuses text that does not fit.
 * Successful reads cover kinds, defaults, enumerations, lists and structs. Refusals are checked
 * through AssetLoadException, whose file, JSON path, line and message must lead to the offending
 * entry. The reader is used on its own here, with no store behind it, so asset references are
 * refused as well.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class JsonDataReaderTests
{
    /// <summary>
    /// The JSON is passed as text, so this path serves as the name that errors must quote back.
    /// Inside this class it also hides System.IO.File.
    /// </summary>
    private const string File = "Levels/Level7.json";

    private readonly JsonDataReader _reader = new(AssetFixtures.TileKinds());

    [Fact]
    public void Polymorphic_entries_become_the_kind_they_name()
    {
        // Only the last tile of the second row is replaced, so the test sees both kinds within one
        // list.
        var json = AssetFixtures.Level(2, 3, (1, 2, """{"$kind": "ColorTile", "Color": "Blue"}"""));

        var level = _reader.Read<LevelData>(json, File);

        var rows = level.BoardGenerationData.TilesData.Tiles;
        Assert.Equal(7, level.LevelId);
        Assert.Equal([3, 3], rows.Select(r => r.Tiles.Count));
        Assert.IsType<OpenTile>(rows[0].Tiles[0]);
        Assert.Equal(TileColor.Blue, Assert.IsType<ColorTile>(rows[1].Tiles[2]).Color);
    }

    /// <summary>
    /// Kind names are case-sensitive and must be strings. An entry with no kind is reported as
    /// missing, whether it holds other fields or nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"$kind": "LavaTile"}""", "unknown kind \"LavaTile\"")]
    [InlineData("""{"$kind": "colortile"}""", "unknown kind \"colortile\"")]
    [InlineData("""{"$kind": 3}""", "unknown kind 3")]
    [InlineData("""{"Color": "Red"}""", "missing \"$kind\"")]
    [InlineData("""{}""", "missing \"$kind\"")]
    public void Entry_without_a_known_kind_is_refused_naming_file_entry_and_the_kinds(string entry, string problem)
    {
        // Replacing the last tile of a 4 by 8 level gives the path Tiles[3].Tiles[7], so a wrong
        // index or swapped row and column would show.
        var json = AssetFixtures.Level(4, 8, (3, 7, entry));

        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        Assert.Equal(File, error.File);
        Assert.Equal("BoardGenerationData.TilesData.Tiles[3].Tiles[7]", error.JsonPath);
        Assert.Contains(problem, error.Message);
        Assert.Contains("expected one of: OpenTile, ColorTile", error.Message);
        Assert.StartsWith($"{File}: BoardGenerationData.TilesData.Tiles[3].Tiles[7]", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n\t ")]
    public void An_empty_file_is_refused_as_empty_naming_it(string json)
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        // The whole message is compared, because an empty text has no entry to point at.
        Assert.Equal($"{File}: the file is empty", error.Message);
    }

    [Fact]
    public void A_type_name_in_the_file_is_refused_not_followed()
    {
        // The type name gets no special treatment: it is refused as an unknown field, and the
        // error path ends in the field itself.
        var json = """{"LevelId": 1, "BoardGenerationData": {"$type": "System.IO.FileInfo, System.IO.FileSystem", "TilesData": {"Tiles": []}}}""";

        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        Assert.Equal("BoardGenerationData.$type", error.JsonPath);
        Assert.Contains("unknown field '$type'", error.Message);
    }

    [Fact]
    public void A_kind_on_a_field_that_has_no_kinds_is_refused()
    {
        // OpenTile is a registered kind, but for tiles only. BoardData has no kinds registered, so
        // the marker is refused there.
        var json = """{"BoardGenerationData": {"$kind": "OpenTile"}}""";

        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        Assert.Equal("BoardGenerationData.$kind", error.JsonPath);
        Assert.Contains("BoardData has no kinds", error.Message);
    }

    /// <summary>
    /// The cases are a misspelling, wrong case, a misspelling one level down, a property without a
    /// setter and a private field without the marker.
    /// </summary>
    [Theory]
    [InlineData("""{"Livez": 3}""", "Livez")]
    [InlineData("""{"lives": 3}""", "lives")]
    [InlineData("""{"Nested": {"Depth": 1, "Widht": 4}}""", "Nested.Widht")]
    [InlineData("""{"Title": "set through a get-only property"}""", "Title")]
    [InlineData("""{"_hidden": 2}""", "_hidden")]
    public void Unknown_field_is_refused_with_its_path(string json, string path)
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>(json, File));

        Assert.Equal(File, error.File);
        Assert.Equal(path, error.JsonPath);
        // The message names only the last part of the path, so for "Nested.Widht" it must contain
        // 'Widht'.
        Assert.Contains($"unknown field '{path.Split('.')[^1]}'", error.Message);
        Assert.Contains("known fields:", error.Message);
    }

    [Fact]
    public void Unknown_field_inside_a_kind_entry_is_refused_with_its_path()
    {
        // The entry is checked against the fields of the kind it names, and the path runs through
        // the row and tile index down to the field.
        var json = AssetFixtures.Level(1, 3, (0, 1, """{"$kind": "ColorTile", "Colour": "Red"}"""));

        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        Assert.Equal("BoardGenerationData.TilesData.Tiles[0].Tiles[1].Colour", error.JsonPath);
    }

    [Fact]
    public void Allowing_unknown_fields_skips_them_and_still_reads_the_known_ones()
    {
        var lenient = new JsonDataReader(new KindRegistry(), allowUnknownFields: true);

        var tuning = lenient.Read<Tuning>("""{"Livez": 3, "lives": 4, "Speed": 2.5}""", File);

        // "lives" is skipped and not matched to Lives by ignoring case, so the default of 5
        // remains.
        Assert.Equal(5, tuning.Lives);
        Assert.Equal(2.5f, tuning.Speed);
    }

    [Fact]
    public void Constructor_defaults_survive_a_partial_file()
    {
        var tuning = _reader.Read<Tuning>("""{"Lives": 9, "Nested": {"Width": 4}}""", File);

        Assert.Equal(9, tuning.Lives);
        Assert.Equal(1.5f, tuning.Speed);
        Assert.Equal("Default", tuning.Title);
        Assert.Equal(["base"], tuning.Tags);
        Assert.Equal(TileColor.Green, tuning.Color);
        // The nested record keeps what the owner's constructor gave it.
        Assert.Equal(3, tuning.Nested.Depth);
        Assert.Equal(4, tuning.Nested.Width);
    }

    /// <summary>
    /// A list in the file takes the place of the default list; "base" is gone and not followed by
    /// the new entries.
    /// </summary>
    [Fact]
    public void Marked_private_fields_are_read_and_lists_replace_their_default()
    {
        var tuning = _reader.Read<Tuning>("""{"_title": "Shop", "Tags": ["x", "y"]}""", File);

        Assert.Equal("Shop", tuning.Title);
        Assert.Equal(["x", "y"], tuning.Tags);
    }

    /// <summary>
    /// The expected value travels as an int because the internal TileColor cannot appear in the
    /// signature of a public method.
    /// </summary>
    [Theory]
    [InlineData("\"Red\"", (int)TileColor.Red)]
    [InlineData("\"Blue\"", (int)TileColor.Blue)]
    [InlineData("0", (int)TileColor.Red)]
    [InlineData("2", (int)TileColor.Blue)]
    public void Enumerations_read_by_name_or_by_number(string value, int expected)
    {
        var tuning = _reader.Read<Tuning>($$"""{"Color": {{value}}}""", File);

        Assert.Equal((TileColor)expected, tuning.Color);
    }

    /// <summary>
    /// 5 is Left (1) plus Up (4), the same value as the two names joined by a comma.
    /// </summary>
    [Theory]
    [InlineData("\"Left, Up\"", (int)(Sides.Left | Sides.Up))]
    [InlineData("5", (int)(Sides.Left | Sides.Up))]
    [InlineData("\"None\"", (int)Sides.None)]
    public void Flag_enumerations_read_combined_names_or_numbers(string value, int expected)
    {
        var tuning = _reader.Read<Tuning>($$"""{"Open": {{value}}}""", File);

        Assert.Equal((Sides)expected, tuning.Open);
    }

    /// <summary>
    /// Names must match in case, and a number in quotes is refused although the bare number 1 would
    /// read as Green. Numbers outside the members are refused too, and so is a flag value such as 8
    /// or a list in which just one name is known.
    /// </summary>
    [Theory]
    [InlineData("""{"Color": "Purple"}""", "Color", "'Purple'")]
    [InlineData("""{"Color": "red"}""", "Color", "'red'")]
    [InlineData("""{"Color": "1"}""", "Color", "'1'")]
    [InlineData("""{"Color": 7}""", "Color", "'7'")]
    [InlineData("""{"Color": -1}""", "Color", "'-1'")]
    [InlineData("""{"Color": true}""", "Color", "boolean")]
    [InlineData("""{"Open": 8}""", "Open", "'8'")]
    [InlineData("""{"Open": "Left, Down"}""", "Open", "'Left, Down'")]
    public void Unknown_enumeration_value_is_refused_naming_file_and_entry(string json, string path, string found)
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>(json, File));

        Assert.Equal(File, error.File);
        Assert.Equal(path, error.JsonPath);
        // The message names the enumeration and not the field, so the Open cases have to expect
        // "Sides".
        Assert.Contains($"unknown {(path == "Color" ? "TileColor" : "Sides")} {found}", error.Message);
    }

    /// <summary>
    /// The cases are a field given twice, text for a number, a number for a record, and text that
    /// ends before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{"Lives": 1, "Lives": 2}""", "Lives")]
    [InlineData("""{"Lives": "many"}""", "Lives")]
    [InlineData("""{"Nested": 3}""", "Nested")]
    [InlineData("""{"Lives": 1""", "Lives")]
    public void Malformed_values_are_refused_with_their_path(string json, string path)
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>(json, File));

        Assert.Equal(File, error.File);
        Assert.Equal(path, error.JsonPath);
        // The path is already available as JsonPath, so the message must not carry a second one in
        // the form "Path '...".
        Assert.DoesNotContain("Path '", error.Message);
    }

    [Fact]
    public void Content_after_the_root_value_is_refused()
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>("""{"Lives": 1} {"Lives": 2}""", File));

        Assert.Equal(File, error.File);
        // Lines count from 1, and both root values stand on the first line.
        Assert.Equal(1, error.Line);
    }

    [Fact]
    public void Asset_references_are_refused_where_no_store_resolves_them()
    {
        // The same reference form works when a ResourceStore does the reading; this reader has
        // nothing to look the path up with.
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>("""{"Palette": {"$asset": "Assets/Palette"}}""", File));

        Assert.Equal("Palette", error.JsonPath);
        Assert.Contains("not allowed", error.Message);
    }

    [Fact]
    public void A_polymorphic_root_names_its_kind_too()
    {
        var tile = _reader.Read<TileData>("""{"$kind": "ColorTile", "Color": "Red"}""", File);

        Assert.Equal(TileColor.Red, Assert.IsType<ColorTile>(tile).Color);
    }

    [Fact]
    public void Value_records_read_in_place_in_fields_nullables_and_lists()
    {
        // Start gives only y, so x keeps the 4 set by LevelData. Goal begins as null and has to
        // become a value.
        var json = """{"Start": {"y": 1}, "Goal": {"x": 2, "y": 3}, "Exits": [{"x": 0, "y": 5}, {"x": 6, "y": 0}]}""";

        var level = _reader.Read<LevelData>(json, File);

        Assert.Equal((4, 1), (level.Start.x, level.Start.y));
        Assert.Equal((2, 3), (level.Goal!.Value.x, level.Goal.Value.y));
        Assert.Equal([(0, 5), (6, 0)], level.Exits.Select(e => (e.x, e.y)));
    }

    /// <summary>
    /// Field names of structs are case-sensitive as well, and null is refused for Start because it
    /// is not nullable, unlike Goal.
    /// </summary>
    [Theory]
    [InlineData("""{"Start": {"x": 1, "z": 2}}""", "Start.z")]
    [InlineData("""{"Exits": [{"x": 1}, {"X": 2}]}""", "Exits[1].X")]
    [InlineData("""{"Start": null}""", "Start")]
    public void Value_records_refuse_unknown_fields_and_null(string json, string path)
    {
        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<LevelData>(json, File));

        Assert.Equal(path, error.JsonPath);
    }

    [Fact]
    public void Errors_carry_the_line_of_the_entry()
    {
        // The unknown field stands on the third line, after the brace and a valid field.
        var json = "{\n  \"Lives\": 1,\n  \"Livez\": 2\n}";

        var error = Assert.Throws<AssetLoadException>(() => _reader.Read<Tuning>(json, File));

        Assert.Equal(3, error.Line);
    }
}
