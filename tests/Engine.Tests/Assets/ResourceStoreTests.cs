/*
 * Checks how ResourceStore loads assets by content path, shares them and resolves references
 * between them. Each test writes small JSON files into a temporary folder and loads them through
 * the store. Load reports trouble by returning null and logging, while LoadOrThrow raises
 * AssetLoadException, so tests choose the one whose report they want to inspect. Further stores on
 * the same folder show what belongs to a single store and what a later one must read again.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Tests.Storage;
using Testing;

namespace Engine.Tests.Assets;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _content = new();
    /// <summary>
    /// Collects the log lines written during a test, so tests can also assert that nothing was
    /// logged.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        _store = new ResourceStore(_content.Root, AssetFixtures.TileKinds());
    }

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Takes the content path without its extension, as Load does, adds ".json", and returns the
    /// written file's path as errors report it.
    /// </summary>
    private string WriteAsset(string path, string json) => _content.Write(path + ".json", json);

    [Fact]
    public void Missing_resource_returns_null_and_warns_naming_path_and_type()
    {
        Assert.Null(_store.Load<Tuning>("Assets/Nowhere"));

        // A missing file is a warning, whereas a file that exists but cannot be read is logged as
        // an error.
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains("Assets/Nowhere", warning);
        Assert.Contains(nameof(Tuning), warning);
    }

    [Fact]
    public void Loads_the_file_under_the_content_root_once_and_shares_it()
    {
        WriteAsset("Assets/Tuning", """{"Lives": 9}""");

        var first = _store.Load<Tuning>("Assets/Tuning");
        var second = _store.Load<Tuning>("Assets/Tuning");

        Assert.Equal(9, first!.Lives);
        // Both calls return one instance, so a change made through one reference is visible
        // through the other.
        Assert.Same(first, second);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Asset_references_resolve_to_the_one_shared_instance()
    {
        WriteAsset("Assets/Palette", """{"Name": "warm"}""");
        WriteAsset("Assets/Day", """{"Name": "day", "Palette": {"$asset": "Assets/Palette"}}""");
        WriteAsset("Assets/Night", """{"Name": "night", "Palette": {"$asset": "Assets/Palette"}}""");

        var day = _store.LoadOrThrow<Theme>("Assets/Day");
        var night = _store.LoadOrThrow<Theme>("Assets/Night");

        Assert.Equal("warm", day.Palette!.Name);
        // The palette is shared between two referring assets and also with a direct load of its
        // path, so references and loads draw on the same instances.
        Assert.Same(day.Palette, night.Palette);
        Assert.Same(day.Palette, _store.LoadOrThrow<Palette>("Assets/Palette"));
    }

    [Fact]
    public void A_reference_cycle_resolves_to_the_same_instances()
    {
        WriteAsset("Assets/A", """{"Name": "a", "Other": {"$asset": "Assets/B"}}""");
        WriteAsset("Assets/B", """{"Name": "b", "Other": {"$asset": "Assets/A"}}""");

        var a = _store.LoadOrThrow<Theme>("Assets/A");

        Assert.Equal("b", a.Other!.Name);
        // For this to hold, the reference back to A must resolve to the object that is still being
        // read; starting A afresh would never end.
        Assert.Same(a, a.Other.Other);
        Assert.Same(a.Other, _store.LoadOrThrow<Theme>("Assets/B"));
    }

    [Fact]
    public void Missing_referenced_asset_is_refused_naming_file_entry_and_reference()
    {
        var file = WriteAsset("Assets/Day", """{"Name": "day", "Palette": {"$asset": "Assets/Gone"}}""");

        var error = Assert.Throws<AssetLoadException>(() => _store.LoadOrThrow<Theme>("Assets/Day"));

        // The error names the file that holds the reference and the field in it, since that is
        // where a wrong path is corrected.
        Assert.Equal(file, error.File);
        Assert.Equal("Palette", error.JsonPath);
        Assert.Contains("Assets/Gone", error.Message);
    }

    /// <summary>
    /// The last two paths do not leave the folder but are refused as well, so an asset has one
    /// accepted spelling and cannot be shared under two.
    /// </summary>
    [Theory]
    [InlineData("../Secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Assets//Palette")]
    [InlineData("Assets/./Palette")]
    public void Reference_outside_the_content_folder_is_refused(string path)
    {
        _content.Write("Secret.json", """{"Name": "outside"}""");
        // Three dollar signs make three braces the interpolation mark, so the doubled closing
        // braces of the JSON stay literal.
        WriteAsset("Assets/Day", $$$"""{"Palette": {"$asset": "{{{path}}}"}}""");

        var error = Assert.Throws<AssetLoadException>(() => _store.LoadOrThrow<Theme>("Assets/Day"));

        Assert.Equal("Palette", error.JsonPath);
        Assert.Contains("not a content path", error.Message);
    }

    [Fact]
    public void A_broken_file_is_refused_whole_and_nothing_it_pulled_in_is_kept()
    {
        WriteAsset("Assets/A", """{"Name": "a", "Other": {"$asset": "Assets/B"}}""");
        // B refers back to A before its unknown field, so both objects are already in progress
        // when the load fails.
        var brokenFile = WriteAsset("Assets/B", """{"Name": "b", "Other": {"$asset": "Assets/A"}, "Colour": 1}""");

        Assert.Null(_store.Load<Theme>("Assets/A"));
        var error = Assert.Single(_log.Errors);
        Assert.Contains(brokenFile, error);
        Assert.Contains("Colour", error);

        // Only B is repaired and the same store is used again. Had the failed load left either
        // object behind, the name or the cycle checked below would come out wrong.
        WriteAsset("Assets/B", """{"Name": "fixed", "Other": {"$asset": "Assets/A"}}""");
        var a = _store.LoadOrThrow<Theme>("Assets/A");
        Assert.Equal("fixed", a.Other!.Name);
        Assert.Same(a, a.Other.Other);
    }

    [Fact]
    public void Broken_resource_returns_null_and_logs_an_error_naming_file_and_entry()
    {
        var file = WriteAsset("Assets/Tuning", """{"Lives": 2, "Color": "Purple"}""");

        Assert.Null(_store.Load<Tuning>("Assets/Tuning"));

        // Counts lines of every level, so the error must be the only thing logged, with no warning
        // beside it.
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"{file}: Color", error.Message);
        Assert.Contains("Purple", error.Message);
    }

    [Fact]
    public void A_registered_object_comes_first_and_references_reach_it()
    {
        WriteAsset("Assets/Palette", """{"Name": "from file"}""");
        WriteAsset("Assets/Day", """{"Palette": {"$asset": "Assets/Palette"}}""");
        var generated = new Palette { Name = "generated" };

        // The object is registered before anything loads the path, and it then wins over the file
        // of the same name for direct loads and references alike.
        _store.Register("Assets/Palette", generated);

        Assert.Same(generated, _store.Load<Palette>("Assets/Palette"));
        Assert.Same(generated, _store.LoadOrThrow<Theme>("Assets/Day").Palette);
    }

    /// <summary>
    /// Registration has to come before the first load, because the loaded instance may already be
    /// held elsewhere and replacing it would leave two objects for one path.
    /// </summary>
    [Fact]
    public void Registering_over_an_asset_already_shared_is_refused()
    {
        WriteAsset("Assets/Palette", """{"Name": "from file"}""");
        _store.LoadOrThrow<Palette>("Assets/Palette");

        Assert.Throws<InvalidOperationException>(() => _store.Register("Assets/Palette", new Palette()));
    }

    [Fact]
    public void Loading_one_path_as_two_types_is_refused_with_both_named()
    {
        WriteAsset("Assets/Palette", """{"Name": "warm"}""");
        // After this load the path is held as a Palette, and later requests are checked against
        // that type.
        _store.LoadOrThrow<Palette>("Assets/Palette");

        var error = Assert.Throws<AssetLoadException>(() => _store.LoadOrThrow<Tuning>("Assets/Palette"));

        Assert.Contains("Assets/Palette", error.Message);
        Assert.Contains(nameof(Palette), error.Message);
        Assert.Contains(nameof(Tuning), error.Message);
        Assert.Null(_store.Load<Tuning>("Assets/Palette"));
        // Both failed calls are covered by this count: LoadOrThrow only throws, and Load adds the
        // single error.
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_reference_of_the_wrong_type_is_refused_at_its_entry()
    {
        WriteAsset("Assets/Tuning", """{"Lives": 1}""");
        WriteAsset("Assets/Day", """{"Palette": {"$asset": "Assets/Tuning"}}""");
        // The tuning is already loaded, so the mismatch is found against a held instance, and the
        // error points at the Palette field that refers to it.
        _store.LoadOrThrow<Tuning>("Assets/Tuning");

        var error = Assert.Throws<AssetLoadException>(() => _store.LoadOrThrow<Theme>("Assets/Day"));

        Assert.Equal("Palette", error.JsonPath);
        Assert.Contains(nameof(Tuning), error.Message);
    }

    [Fact]
    public void An_asset_reference_holds_only_its_path()
    {
        WriteAsset("Assets/Palette", """{"Name": "warm"}""");
        // A reference cannot override fields of the asset it points to, since that asset is shared
        // with other users; the extra name causes a refusal.
        WriteAsset("Assets/Day", """{"Palette": {"$asset": "Assets/Palette", "Name": "cold"}}""");

        var error = Assert.Throws<AssetLoadException>(() => _store.LoadOrThrow<Theme>("Assets/Day"));

        Assert.Equal("Palette", error.JsonPath);
    }

    [Fact]
    public void A_polymorphic_asset_file_names_its_kind_and_is_shared_as_that_kind()
    {
        WriteAsset("Assets/Tile", """{"$kind": "ColorTile", "Color": "Blue"}""");

        var tile = _store.LoadOrThrow<TileData>("Assets/Tile");

        Assert.Equal(TileColor.Blue, Assert.IsType<ColorTile>(tile).Color);
        // The path may be requested as the base type or as the concrete class, because the held
        // instance fits both; no second object is made.
        Assert.Same(tile, _store.LoadOrThrow<ColorTile>("Assets/Tile"));
    }

    [Fact]
    public void Stores_made_without_kinds_refuse_polymorphic_files()
    {
        WriteAsset("Assets/Tile", """{"$kind": "ColorTile"}""");
        // With no kinds registered the "$kind" entry cannot select a class, and the abstract
        // TileData cannot be created, which is what the error says.
        var plain = new ResourceStore(_content.Root);

        var error = Assert.Throws<AssetLoadException>(() => plain.LoadOrThrow<TileData>("Assets/Tile"));

        Assert.Contains("abstract", error.Message);
    }

    [Fact]
    public void Each_store_reads_a_polymorphic_file_into_its_own_instance_with_its_own_kinds()
    {
        WriteAsset("Assets/Tile", """{"$kind": "ColorTile", "Color": "Blue"}""");

        var first = _store.LoadOrThrow<TileData>("Assets/Tile");
        var second = new ResourceStore(_content.Root, AssetFixtures.TileKinds()).LoadOrThrow<TileData>("Assets/Tile");
        var plain = new ResourceStore(_content.Root);

        Assert.NotSame(first, second);
        Assert.Equal(TileColor.Blue, Assert.IsType<ColorTile>(second).Color);
        // The two successful reads of this file do not help a store without kinds; it must still
        // refuse.
        Assert.Contains("abstract", Assert.Throws<AssetLoadException>(() => plain.LoadOrThrow<TileData>("Assets/Tile")).Message);
    }

    [Fact]
    public void A_file_changed_after_a_read_is_read_anew_by_the_next_store()
    {
        var file = WriteAsset("Assets/Tuning", """{"Lives": 9}""");
        Assert.Equal(9, _store.LoadOrThrow<Tuning>("Assets/Tuning").Lives);

        File.WriteAllText(file, """{"Lives": 7}""");
        // Both texts have the same length, so size cannot reveal the change. Moving the write time
        // on by five seconds makes it visible even where file times are coarse.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(5));

        Assert.Equal(7, new ResourceStore(_content.Root).LoadOrThrow<Tuning>("Assets/Tuning").Lives);
    }

    [Fact]
    public void A_broken_file_is_refused_by_every_store_that_reads_it()
    {
        WriteAsset("Assets/Tuning", """{"Lives": 9, "Hearts": 1}""");

        // The second round must fail with the same named field, so an earlier failure may not turn
        // into a success or a vaguer error.
        for (var i = 0; i < 2; i++)
        {
            var error = Assert.Throws<AssetLoadException>(() => new ResourceStore(_content.Root).LoadOrThrow<Tuning>("Assets/Tuning"));
            Assert.Contains("Hearts", error.Message);
        }
    }

    [Fact]
    public void A_slot_declared_by_an_interface_reads_its_asset_as_the_bound_class_by_load_and_by_reference()
    {
        WriteAsset("Assets/Reviver", """{"Lives": 4}""");
        WriteAsset("Assets/Holder", """{"Reviver": {"$asset": "Assets/Reviver"}}""");
        var unbound = new ResourceStore(_content.Root);
        // Without a binding the store has no class to create for the interface, and the error is
        // the same "abstract" one as for a base type without kinds.
        Assert.Contains("abstract", Assert.Throws<AssetLoadException>(() => unbound.LoadOrThrow<ReviverHolder>("Assets/Holder")).Message);

        _store.Bind<IReviver, BoundReviver>();
        var holder = _store.LoadOrThrow<ReviverHolder>("Assets/Holder");

        Assert.Equal(4, Assert.IsType<BoundReviver>(holder.Reviver).Lives);
        Assert.Same(holder.Reviver, _store.LoadOrThrow<IReviver>("Assets/Reviver"));
        // Repeating the same binding is allowed, but binding the interface to another class is
        // refused.
        _store.Bind<IReviver, BoundReviver>();
        Assert.Throws<InvalidOperationException>(() => _store.Bind<IReviver, OtherReviver>());
    }

    internal interface IReviver
    {
        /// <summary>
        /// The interface offers no setter, so the value from the file has to be written through the
        /// bound class.
        /// </summary>
        int Lives { get; }
    }

    internal sealed class BoundReviver : IReviver
    {
        public int Lives { get; set; }
    }

    /// <summary>
    /// Serves only as the conflicting class for the second binding.
    /// </summary>
    internal sealed class OtherReviver : IReviver
    {
        public int Lives { get; set; }
    }

    internal sealed class ReviverHolder
    {
        /// <summary>
        /// The slot is declared by the interface, so the type of the field alone does not tell the
        /// store what to create.
        /// </summary>
        public IReviver? Reviver { get; set; }
    }
}
