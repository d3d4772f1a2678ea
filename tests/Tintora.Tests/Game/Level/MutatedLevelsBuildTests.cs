using Newtonsoft.Json.Linq;
using Tintora.Level.Loading;
using Tintora.Tests.Game.Board;

namespace Tintora.Tests.Game.Level;

/// <summary>
/// Whatever the level checker passes, the board builds: the shipped levels damaged by a seeded generator (members
/// removed, values swapped for others of the file), each file the checker passes built on a headless board.
/// </summary>
public sealed class MutatedLevelsBuildTests : IDisposable
{
    private const int Seed = 8_711;
    private const int MutantsPerLevel = 10;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-mutants-" + Guid.NewGuid().ToString("N"));

    public MutatedLevelsBuildTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_mutant_the_checker_passes_builds_a_board()
    {
        var shipped = LevelFiles.Find(Path.Combine(KitHost.ShippedContent, "Levels"));
        var random = new Random(Seed);
        foreach (var file in shipped)
        {
            var level = JObject.Parse(File.ReadAllText(file));
            for (var n = 0; n < MutantsPerLevel; n++)
            {
                var mutant = (JObject)level.DeepClone();
                for (var k = random.Next(1, 4); k > 0; k--)
                {
                    Mutate(mutant, random);
                }
                File.WriteAllText(Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(file)}-{n}.json"), mutant.ToString());
            }
        }
        var loader = LevelFiles.CreateLoader(KitHost.ShippedContent, TextWriter.Null)!;

        var results = LevelFiles.CheckFolder(_folder, loader);
        var passed = results.Where(r => r.IsValid).ToList();

        Assert.True(results.Count >= 1000, $"{results.Count} mutants");
        Assert.NotEmpty(passed);
        Assert.NotEqual(results.Count, passed.Count);
        using var board = new BlocksBoardFixture();
        var failures = new List<string>();
        foreach (var result in passed)
        {
            try
            {
                board.Load(result.Record!);
            }
#pragma warning disable CA1031 // Every failure is listed with its file, not only the first.
            catch (Exception e)
#pragma warning restore CA1031
            {
                failures.Add($"{Path.GetFileName(result.File)}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {passed.Count} passed mutants do not build:\n{string.Join("\n", failures.Take(20))}");
    }

    /// <summary>One damage at a random member: removed, or its value replaced by another value of the file, or a nearby number.</summary>
    private static void Mutate(JObject root, Random random)
    {
        var members = root.Descendants().OfType<JProperty>().Where(p => p.Name != "$kind").ToList();
        var leaves = root.Descendants().OfType<JValue>().Where(v => v.Parent is JProperty { Name: not "$kind" }).ToList();
        var target = members[random.Next(members.Count)];
        switch (random.Next(4))
        {
            case 0:
                target.Remove();
                break;
            case 1 when target.Value is JValue:
                var same = leaves.Where(v => v.Type == target.Value.Type).ToList();
                target.Value = same[random.Next(same.Count)].DeepClone();
                break;
            case 2 when target.Value is JValue { Type: JTokenType.Integer } number:
                target.Value = number.Value<long>() + random.Next(-3, 4);
                break;
            default:
                // Any string of the file in place of a string: enumeration names land on other fields of that kind.
                var strings = leaves.Where(v => v.Type == JTokenType.String).ToList();
                var value = members.Where(p => p.Value is JValue { Type: JTokenType.String }).ToList();
                if (value.Count > 0)
                {
                    value[random.Next(value.Count)].Value = strings[random.Next(strings.Count)].DeepClone();
                }
                break;
        }
    }
}
