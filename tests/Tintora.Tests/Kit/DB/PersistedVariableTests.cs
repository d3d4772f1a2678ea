/*
 * Runs the DB variable types and DBManager against a real preferences store on a headless
 * TestHost. Most tests seed a value by one route, either a variable, DBManager.LoadJsonData or
 * host.Runtime.Preferences, and check it by another. A host is created before a variable or
 * DBManager is touched, because neither is handed a store and both work on the preferences of the
 * running host. Two hosts opened one after the other on the same folder stand for a restart.
 */
using Engine.Storage;
using QVKit.DB;
using QVKit.Utils;
using Testing;

namespace Tintora.Tests.Kit.DB;

public sealed class PersistedVariableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fresh GUID keeps cases
    /// apart, while hosts within one case share the folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));


    /// <summary>
    /// xUnit calls this after the test method has returned, when the hosts held in its using
    /// statements are already disposed.
    /// </summary>
    public void Dispose()
    {
        TestHost.DeleteDataDirectory(_data);
    }

    [Fact]
    public void A_long_survives_a_restart_stored_scrambled_and_exported_plain()
    {
        // This host is disposed before the next one opens the same folder, so the value checked
        // below has to come from disk.
        using (new TestHost(dataDirectory: _data))
        {
            var coins = new DBLong("coins_total", DBCollection.UserState);
            coins.SetValue(5L);
        }

        using var host = new TestHost(dataDirectory: _data);
        var stored = host.Runtime.Preferences.GetString("coins_total");
        Assert.NotEqual("5", stored);
        Assert.NotEqual(0, Database.DefaultScramblerKey & 0xFFFF);
        // The same Scramble call with the same key turns the stored text back into "5", so it
        // serves for both directions; UnfitEntries relies on that to plant a readable "-5".
        Assert.Equal("5", Utility.Scramble(stored, Database.DefaultScramblerKey));

        // Construction with a key loads the stored value, so no Load call is needed here, unlike
        // the object-initializer form used further down.
        var reloaded = new DBLong("coins_total", DBCollection.UserState);
        Assert.Equal(5L, reloaded.Value);
        Assert.Equal(5L, DBManager.GetJsonData(DBCollection.UserState)["coins_total"]);
    }

    [Fact]
    public void Import_skips_a_bad_entry_logs_it_and_applies_the_rest()
    {
        using var host = new TestHost(dataDirectory: _data);
        using var log = new LogCapture();
        var a = new DBInt("a", DBCollection.UserState);
        var c = new DBInt("c", DBCollection.UserState);
        var d = new DBInt("d", DBCollection.UserState);

        // 1L << 40 is 1,099,511,627,776, far past int.MaxValue, so it cannot go into a DBInt. It
        // sits between two good entries, so d reaching 3 shows that the import carries on after
        // the failure.
        DBManager.LoadJsonData(new Dictionary<string, object?> { ["a"] = 1L, ["c"] = 1L << 40, ["d"] = 3L });

        Assert.Equal(1, a.Value);
        Assert.Equal(0, c.Value);
        Assert.Equal(3, d.Value);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Error saving data : ", error);
    }

    /// <summary>
    /// Each row gives a label, an action that plants an unfit entry under "v", a function that
    /// loads a variable from it, and the expected default. Loading is a delegate because the
    /// variable may only be built once the host runs and the entry is planted. Rows with MinValue
    /// use the initializer and then Load, so that the limit is set before the stored value is
    /// checked.
    /// </summary>
    public static TheoryData<string, Action<PreferencesStore>, Func<object>, object> UnfitEntries => new()
    {
        { "a long holding text", s => s.SetString("v", "soon"), () => new DBLong("v", defaultValue: 7).Value, 7L },
        { "a long below its least value", s => s.SetString("v", Utility.Scramble("-5", Database.DefaultScramblerKey)),
            () => new DBLong { Key = "v", DefaultValue = 7, MinValue = 0 }.Tap(v => v.Load()).Value, 7L },
        { "a whole number holding text", s => s.SetString("v", "3"), () => new DBInt("v", defaultValue: 7).Value, 7 },
        { "a whole number below its least value", s => s.SetInt("v", -1), () => new DBInt { Key = "v", DefaultValue = 7, MinValue = 0 }.Tap(v => v.Load()).Value, 7 },
        { "a float that is not finite", s => s.SetFloat("v", float.NaN), () => new DBFloat("v", defaultValue: 0.5f).Value, 0.5f },
        { "a flag holding text", s => s.SetString("v", "1"), () => new DBBool("v", defaultValue: true).Value, true },
        { "a text holding a number", s => s.SetInt("v", 1), () => new DBString("v", defaultValue: "none").Value!, "none" },
    };

    [Theory]
    [MemberData(nameof(UnfitEntries))]
    public void A_stored_value_that_does_not_fit_loads_as_the_default_logged_once_and_stays_stored(
        string what, Action<PreferencesStore> store, Func<object> load, object expected)
    {
        using var host = new TestHost(dataDirectory: _data);
        using var log = new LogCapture();
        store(host.Runtime.Preferences);
        // Read straight after seeding, this shows that the store took the planted entry.
        var stored = host.Runtime.Preferences.IsDirty;

        Assert.Equal(expected, load());
        // Each call builds another variable over the same entry, so the single error below means
        // that the report is made once per entry and not once per load.
        Assert.Equal(expected, load());

        var error = Assert.Single(log.Errors);
        Assert.Contains("'v'", error);
        Assert.True(stored && host.Runtime.Preferences.HasKey("v"), what);
    }

    [Fact]
    public void A_fetched_whole_number_below_its_least_value_keeps_the_current_one()
    {
        using var host = new TestHost(dataDirectory: _data);
        using var log = new LogCapture();
        var coins = new DBInt { Key = "coins", DefaultValue = 100, MinValue = 0 };
        coins.Load();
        // The current value 40 differs from the default 100, so the test can tell a refused
        // import, which leaves 40, from a reset to the default.
        coins.SetValue(40);

        DBManager.LoadJsonData(new Dictionary<string, object?> { ["coins"] = -1000L });

        Assert.Equal(40, coins.Value);
        Assert.Contains(log.Errors, e => e.Contains("'coins'") && e.Contains("-1000"));
    }

    [Fact]
    public void The_closed_write_gate_stops_set_value_but_not_apply_change()
    {
        using var host = new TestHost(dataDirectory: _data);
        var lives = new DBInt("lives", DBCollection.UserState, defaultValue: 5);
        var other = new Int { Value = 9 };
        // From here on the gate answers no, and both SetValue overloads, the plain number and the
        // Int variable, must leave the value at 5.
        DBManager.CanWriteDBVariables = static () => false;

        lives.SetValue(3);
        lives.SetValue(other);
        Assert.Equal(5, lives.Value);

        // ApplyChange adds to the current value: 5 + 1 = 6. Had SetValue(3) or the 9 got through,
        // the sum would be 4 or 10.
        lives.ApplyChange(1);
        Assert.Equal(6, lives.Value);
        Assert.Equal(6, host.Runtime.Preferences.GetInt("lives"));
    }

    /// <summary>
    /// Among numbers only 1 counts as true, so 2 exports as 0. The text "yes" is neither number nor
    /// boolean, and its 1 matches the default of true that the flag starts from.
    /// </summary>
    public static TheoryData<object?, int> BoolImports => new()
    {
        { 1L, 1 }, { 0L, 0 }, { 2L, 0 }, { true, 1 }, { false, 0 }, { "yes", 1 },
    };

    [Theory]
    [MemberData(nameof(BoolImports))]
    public void A_flag_exports_as_one_or_zero_and_imports_numbers_and_booleans(object? imported, int exported)
    {
        using var host = new TestHost(dataDirectory: _data);
        var flag = new DBBool("flag", DBCollection.Others, defaultValue: true);
        flag.Update(imported);
        Assert.Equal(exported, DBManager.GetJsonData(DBCollection.Others)["flag"]);
    }

    [Fact]
    public void Loading_without_a_stored_entry_gives_the_default_only_when_reset_on_play()
    {
        using var host = new TestHost(dataDirectory: _data);
        // With the reset switched off and nothing stored, the value is int's own 0 and not
        // DefaultValue. The second variable leaves the property unset and gets 7, so resetting is
        // what happens unless it is turned off.
        var plain = new DBInt { Key = "k1", DefaultValue = 7, ResetToDefaultOnPlay = false };
        plain.Load();
        var reset = new DBInt { Key = "k2", DefaultValue = 7 };
        reset.Load();
        Assert.Equal(0, plain.Value);
        Assert.Equal(7, reset.Value);
        // Falling back to the default on load does not write it to the store.
        Assert.False(host.Runtime.Preferences.HasKey("k2"));
    }

    [Fact]
    public void The_first_variable_of_a_key_is_the_one_exported_and_imported()
    {
        using var host = new TestHost(dataDirectory: _data);
        var first = new DBInt("shared", DBCollection.UserState);
        var second = new DBInt("shared", DBCollection.UserState);
        // Both variables hold the same key, yet this changes only the second one. The import of 8
        // then goes to the first, and the second keeps its 4.
        second.SetValue(4);
        DBManager.LoadJsonData(new Dictionary<string, object?> { ["shared"] = 8L });
        Assert.Equal(8, first.Value);
        Assert.Equal(4, second.Value);
        Assert.Single(DBManager.GetJsonData(DBCollection.UserState));
    }

    [Fact]
    public void Floats_and_texts_reach_the_disk_by_the_end_of_the_frame()
    {
        using var host = new TestHost(dataDirectory: _data);
        var speed = new DBFloat("speed");
        var name = new DBString("name");
        host.Step();
        speed.SetValue(1.5f);
        name.SetValue("Ada");
        // Nothing here asks for a save, so the frame itself has to write the file. The store
        // opened next reads that file afresh, which rules out values that live only in the host's
        // memory.
        host.Step();
        var reread = new PreferencesStore(host.Runtime.Preferences.FilePath);
        Assert.Equal(1.5f, reread.GetFloat("speed"));
        Assert.Equal("Ada", reread.GetString("name"));
    }

    [Fact]
    public void Unclaimed_values_are_stored_by_kind_and_an_unknown_kind_is_logged()
    {
        using var host = new TestHost(dataDirectory: _data);
        using var log = new LogCapture();
        // No variable exists for these keys, so the value's runtime type picks the kind of entry:
        // a long becomes an int, a double a float and true a 1. Null has no kind and is logged by
        // its key.
        DBManager.LoadJsonData(new Dictionary<string, object?> { ["n"] = 3L, ["f"] = 0.5, ["s"] = "x", ["b"] = true, ["z"] = null });
        var prefs = host.Runtime.Preferences;
        Assert.Equal(3, prefs.GetInt("n"));
        Assert.Equal(0.5f, prefs.GetFloat("f"));
        Assert.Equal("x", prefs.GetString("s"));
        Assert.Equal(1, prefs.GetInt("b"));
        Assert.Equal(["[ERR][DBM] Error saving data z"], log.Errors);
    }
}

internal static class VariableTestExtensions
{
    /// <summary>
    /// Returns the same value after running the action, so that a variable can be built, loaded and
    /// read in a single expression.
    /// </summary>
    public static T Tap<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
