/*
 * Turns solution text into a LevelSolution in two passes: Read first parses the whole text into
 * JSON tokens, then walks them from the top object down to the points. Load only puts the file
 * access in front of Read. The walk hands down the JSON path built so far and goes through a
 * Context, which checks a token and either returns it or throws, so the drag list holds only
 * checked values. No state is shared between calls: each Read makes its own Context, which keeps
 * just the file name for errors.
 */
using System.Numerics;
using Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tintora.Level.Solutions;

/// <summary>
/// Reads recorded solutions strictly: the document model only (nothing is bound by type), no unknown field, every
/// drag with a <c>from</c> point and at least one <c>via</c> point, every point two finite numbers <c>x</c> and
/// <c>z</c>. The first problem is thrown as an <see cref="AssetLoadException"/> naming the file and the JSON path.
/// Safe from any thread.
/// </summary>
public static class LevelSolutionReader
{
    public const string FileSuffix = ".solution.json";

    /// <summary>The solution file that belongs beside a level file (<c>level-01.json</c> → <c>level-01.solution.json</c>).</summary>
    public static string PathFor(string levelFile)
    {
        ArgumentNullException.ThrowIfNull(levelFile);
        // Only the last extension is cut, so level.01.json gives level.01.solution.json. A bare
        // file name gives a bare file name.
        return Path.Combine(Path.GetDirectoryName(levelFile) ?? string.Empty, Path.GetFileNameWithoutExtension(levelFile) + FileSuffix);
    }

    public static LevelSolution Load(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(file, string.Empty, $"cannot be read: {ex.Message}", 0, ex);
        }
        return Read(json, file);
    }

    /// <param name="file">Names the text in errors.</param>
    public static LevelSolution Read(string json, string file)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(file);
        JToken root;
        try
        {
            // With date parsing on, a string that looks like a date would become a date token,
            // which Describe would report as a number.
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            // The line info feeds the line numbers in Error. A repeated field name raises
            // JsonReaderException instead of letting one value win silently.
            root = JToken.ReadFrom(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Load, DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            // ReadFrom stops after one value, so a second read must find the end of the text: {}
            // {} is refused here.
            if (reader.Read())
            {
                throw new AssetLoadException(file, string.Empty, "unexpected text after the solution object", reader.LineNumber);
            }
        }
        catch (JsonReaderException ex)
        {
            throw new AssetLoadException(file, ex.Path ?? string.Empty, $"is not valid JSON: {ex.Message}", ex.LineNumber, ex);
        }
        var context = new Context(file);
        var top = context.Object(root, string.Empty, "drags");
        var drags = context.Array(top, "drags", string.Empty);
        var list = new List<SolutionDrag>(drags.Count);
        for (var i = 0; i < drags.Count; i++)
        {
            var path = $"drags[{i}]";
            var drag = context.Object(drags[i], path, "from", "via");
            var from = context.Point(context.Required(drag, "from", path), path + ".from");
            var via = context.Array(drag, "via", path);
            if (via.Count == 0)
            {
                throw context.Error(via, path + ".via", "a drag needs at least one via point");
            }
            // The points are read at once and in order; a missing z in the second drag's first via
            // point is reported as drags[1].via[0].z.
            list.Add(new SolutionDrag(from, [.. via.Select((p, k) => context.Point(p, $"{path}.via[{k}]"))]));
        }
        if (list.Count == 0)
        {
            throw context.Error(drags, "drags", "a solution needs at least one drag");
        }
        return new LevelSolution(list);
    }

    private sealed class Context(string file)
    {
        public JObject Object(JToken token, string path, params string[] fields)
        {
            if (token is not JObject obj)
            {
                throw Error(token, path, $"expected an object, found {Describe(token)}");
            }
            // Unknown names are checked before missing ones, so a misspelt vai is reported itself,
            // not as a missing via.
            foreach (var property in obj.Properties())
            {
                if (!fields.Contains(property.Name, StringComparer.Ordinal))
                {
                    throw Error(property, Join(path, property.Name), $"unknown field; expected {string.Join(", ", fields.Select(f => $"\"{f}\""))}");
                }
            }
            return obj;
        }

        /// <summary>
        /// A JSON null is still a token, so it passes here and is refused by the caller's type
        /// check as "found null".
        /// </summary>
        public JToken Required(JObject obj, string field, string path) =>
            obj[field] is { } value ? value : throw Error(obj, Join(path, field), "is missing");

        public JArray Array(JObject obj, string field, string path)
        {
            var value = Required(obj, field, path);
            return value as JArray ?? throw Error(value, Join(path, field), $"expected an array, found {Describe(value)}");
        }

        public Vector2 Point(JToken token, string path)
        {
            var obj = Object(token, path, "x", "z");
            // The board's z goes into the vector's Y.
            return new Vector2(Number(obj, "x", path), Number(obj, "z", path));
        }

        public AssetLoadException Error(JToken token, string path, string problem) =>
            new(file, path, problem, token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0);

        private float Number(JObject obj, string field, string path)
        {
            var value = Required(obj, field, path);
            if (value.Type is not (JTokenType.Integer or JTokenType.Float))
            {
                throw Error(value, Join(path, field), $"expected a number, found {Describe(value)}");
            }
            var number = value.Value<double>();
            // NaN needs the finite test, because it compares false with the limit. The limit is
            // inclusive: 1000000 passes, 1000001 does not.
            if (!double.IsFinite(number) || Math.Abs(number) > 1e6)
            {
                throw Error(value, Join(path, field), $"{number} is not a board coordinate");
            }
            return (float)number;
        }

        /// <summary>
        /// An empty path is the top object, so its field is named drags and not .drags.
        /// </summary>
        private static string Join(string path, string field) => path.Length == 0 ? field : $"{path}.{field}";

        private static string Describe(JToken token) => token.Type switch
        {
            JTokenType.Null => "null",
            JTokenType.Object => "an object",
            JTokenType.Array => "an array",
            JTokenType.String => "a string",
            JTokenType.Boolean => "a boolean",
            _ => "a number",
        };
    }
}
