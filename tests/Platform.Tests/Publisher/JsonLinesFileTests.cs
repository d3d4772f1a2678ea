/*
 * Checks the exact bytes JsonLinesFile writes and that it can read a file which begins with a
 * UTF-8 byte order mark. xUnit makes a new instance for each test, so each works in a temporary
 * folder of its own that Dispose deletes.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace Platform.Tests.Publisher;

public sealed class JsonLinesFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("jsonl-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Records_are_appended_one_a_line_without_a_byte_order_mark()
    {
        var file = new JsonLinesFile(Path.Combine(_folder, "events.jsonl"));

        file.Append(new JObject { ["event"] = "first" });
        file.Append(new JObject { ["event"] = "second" });

        // Raw bytes are compared because File.ReadAllText would swallow a byte order mark and hide
        // it.
        var bytes = File.ReadAllBytes(file.FilePath);
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal("{\"event\":\"first\"}\n{\"event\":\"second\"}\n", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_file_an_older_build_started_with_a_byte_order_mark_still_reads_its_first_record()
    {
        var path = Path.Combine(_folder, "old.jsonl");
        File.WriteAllText(path, "{\"event\":\"first\"}\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var file = new JsonLinesFile(path);

        file.Append(new JObject { ["event"] = "second" });

        Assert.Equal(["first", "second"], file.ReadAll().Select(r => (string)r["event"]!));
    }
}
