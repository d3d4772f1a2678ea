using System.Reflection;
using System.Text;
using Engine.Assets;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tintora.Level.Loading;

/// <summary>
/// Writes level records in the level file format: every data member by its own name, enumerations by name,
/// polymorphic entries with their <c>$kind</c> first. Small objects and arrays stay on one line so a file reads like
/// a board. What it writes, <see cref="LevelRecordLoader"/> reads back to an equal record.
/// </summary>
public sealed class LevelRecordWriter
{
    private readonly JsonSerializer _serializer;

    public LevelRecordWriter(KindRegistry? kinds = null)
    {
        _serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            ContractResolver = new WritingContracts(LevelKinds.Register(kinds ?? new KindRegistry())),
            TypeNameHandling = TypeNameHandling.None,
            Converters = [new StringEnumConverter()],
        });
    }

    public string Write(TintoraLevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var tree = JToken.FromObject(record, _serializer);
        var text = new StringBuilder();
        InlineJsonLayout.Format(tree, text, 0);
        return text.Append('\n').ToString();
    }

    /// <summary>Writes the file through a temporary file that reaches the disk before it takes the name, so a failed write never leaves half a level.</summary>
    public void WriteFile(TintoraLevelData record, string filePath)
    {
        var text = Write(record);
        AtomicFile.Write(filePath, new UTF8Encoding(false).GetBytes(text));
    }

    /// <summary>The reader's data members, base class first, with the kind written ahead of a polymorphic entry's fields.</summary>
    private sealed class WritingContracts(KindRegistry kinds) : DefaultContractResolver
    {
        private readonly KindWriter _kindWriter = new(kinds);

        protected override JsonContract CreateContract(Type objectType)
        {
            var contract = base.CreateContract(objectType);
            if (_kindWriter.KindOf(objectType) is not null)
            {
                contract.Converter = _kindWriter;
            }
            return contract;
        }

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization)
                .Where(p => p.Writable)
                .OrderBy(p => Depth(p.DeclaringType))];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member is PropertyInfo { SetMethod.IsPublic: true })
            {
                property.Writable = true;
            }
            return property;
        }

        private static int Depth(Type? type)
        {
            var depth = 0;
            for (var t = type; t is not null; t = t.BaseType)
            {
                depth++;
            }
            return depth;
        }
    }

    private sealed class KindWriter(KindRegistry kinds) : JsonConverter
    {
        private static readonly Type[] _polymorphicBases = [typeof(BaseTileCreationData), typeof(BaseBorderCreationData)];

        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => KindOf(objectType) is not null;

        public string? KindOf(Type type)
        {
            foreach (var baseType in _polymorphicBases)
            {
                if (baseType.IsAssignableFrom(type) && !type.IsAbstract)
                {
                    return kinds.KindsOf(baseType).FirstOrDefault(name => kinds.Find(baseType, name) == type);
                }
            }
            return null;
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var entry = value!;
            var contract = (JsonObjectContract)serializer.ContractResolver.ResolveContract(entry.GetType());
            writer.WriteStartObject();
            writer.WritePropertyName("$kind");
            writer.WriteValue(KindOf(entry.GetType()) ?? throw new JsonSerializationException($"{entry.GetType().Name} is not a registered kind."));
            foreach (var property in contract.Properties)
            {
                if (property.Ignored || property.ValueProvider is null)
                {
                    continue;
                }
                writer.WritePropertyName(property.PropertyName!);
                serializer.Serialize(writer, property.ValueProvider.GetValue(entry));
            }
            writer.WriteEndObject();
        }

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException("Level records are read by the level loader.");
    }
}
