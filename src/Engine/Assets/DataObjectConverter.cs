/*
 * Turns one JSON object of a data file into an instance, either by resolving a shared asset or by
 * creating a target and filling it. ReadJson does both steps for nested entries and whole values,
 * while JsonDataReader calls CreateTarget and Populate separately for a root. That order matters,
 * because CreateTarget removes the kind member that Populate would refuse. Both edit the parsed
 * tree in place, so the caller must own it. The converter holds no data of a read; that travels in
 * the ReadState.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Reads every data object: <c>$asset</c> references, <c>$kind</c> entries of polymorphic fields, and plain objects
/// populated over their constructed instance (or over the value the owner's constructor put there), so defaults
/// survive. Field names must match exactly. The kinds and the unknown-field rule come with each read's state.
/// </summary>
internal sealed class DataObjectConverter : JsonConverter
{
    public const string KindMember = "$kind";
    public const string AssetMember = "$asset";

    public override bool CanWrite => false;

    /// <summary>
    /// DataContractResolver has already picked the types by setting this converter on their
    /// contracts, so there is nothing left to filter.
    /// </summary>
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var state = ReadState.Of(serializer);
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        var token = ReadState.CurrentToken(reader);
        if (reader.TokenType == JsonToken.Null)
        {
            // The types differ only when the declared type was Nullable, so null is refused for a
            // plain struct but accepted for a nullable struct or a class.
            return type == objectType && type.IsValueType
                ? throw state.Error(token, $"expected {type.Name}, not null")
                : null;
        }
        if (token is not JObject entry)
        {
            throw state.Error(token, $"expected an object ({type.Name}), not {token.Type.ToString().ToLowerInvariant()}");
        }
        if (entry.ContainsKey(AssetMember))
        {
            var asset = ResolveReference(entry, type, state);
            // A converter must leave the reader on the last token of its value; the reference was
            // read from the tree, so the reader still stands at its start.
            reader.Skip();
            return asset;
        }
        // A polymorphic field is always built anew, since the existing value may be of another
        // kind than the entry names.
        var target = state.Kinds.IsPolymorphic(type) || existingValue is null
            ? CreateTarget(type, entry, serializer, state)
            : existingValue;
        Populate(reader, entry, target, serializer, state);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Data files are written by their own tools.");

    /// <summary>
    /// Constructs the object an entry describes: the kind it names when <paramref name="declaredType"/> is polymorphic
    /// (the <c>$kind</c> member is then taken out of the entry), else the declared type itself.
    /// </summary>
    public object CreateTarget(Type declaredType, JObject entry, JsonSerializer serializer, ReadState state)
    {
        var type = declaredType;
        if (state.Kinds.IsPolymorphic(declaredType))
        {
            type = ResolveKind(declaredType, entry, state);
            entry.Remove(KindMember);
        }
        if (type.IsAbstract || type.IsInterface)
        {
            throw state.Error(entry, $"{type.Name} is abstract and has no kinds registered, so it cannot be read");
        }
        var contract = serializer.ContractResolver.ResolveContract(type);
        // The contract's creator runs the constructor, so fields absent from the entry keep their
        // defaults.
        return contract.DefaultCreator is { } create
            ? create()
            : throw state.Error(entry, $"{type.Name} has no parameterless constructor, so it cannot be read");
    }

    /// <summary>Checks the entry's field names against the target's data members, then fills the target from it.</summary>
    public void Populate(JsonReader reader, JObject entry, object target, JsonSerializer serializer, ReadState state)
    {
        // Uses the runtime type, because an existing value may be a subclass of the declared type
        // with more fields.
        if (serializer.ContractResolver.ResolveContract(target.GetType()) is JsonObjectContract contract)
        {
            CheckFields(entry, contract, state);
        }
        // Populate fills the target's members without asking for its own converter, so this does
        // not loop; nested objects come back through ReadJson.
        serializer.Populate(reader, target);
    }

    private static Type ResolveKind(Type baseType, JObject entry, ReadState state)
    {
        var kinds = state.Kinds;
        var expected = string.Join(", ", kinds.KindsOf(baseType));
        if (!entry.TryGetValue(KindMember, out var kindToken))
        {
            throw state.Error(entry, $"missing \"{KindMember}\" for {baseType.Name}; expected one of: {expected}");
        }
        // A kind that is not a string, such as 3, fails the pattern and ends in the unknown-kind
        // error below.
        if (kindToken is JValue { Type: JTokenType.String, Value: string name } && kinds.Find(baseType, name) is { } concrete)
        {
            return concrete;
        }
        throw state.Error(entry, $"unknown kind {kindToken.ToString(Formatting.None)} for {baseType.Name}; expected one of: {expected}", kindToken);
    }

    private static void CheckFields(JObject entry, JsonObjectContract contract, ReadState state)
    {
        // The copy lets fields be removed during the loop.
        foreach (var field in entry.Properties().ToList())
        {
            // The match is case-sensitive: "hp" does not pass for a member "Hp".
            if (contract.Properties.Any(p => p.PropertyName == field.Name && p.Writable && !p.Ignored))
            {
                continue;
            }
            if (state.AllowUnknownFields)
            {
                // Dropped here so that the serializer's case-insensitive matching cannot pick it up either.
                field.Remove();
                continue;
            }
            var typeName = contract.UnderlyingType.Name;
            // CreateTarget has removed the member for polymorphic types, so one still here belongs
            // to a type without kinds.
            if (field.Name == KindMember)
            {
                throw state.Error(field, $"\"{KindMember}\" is not allowed here: {typeName} has no kinds");
            }
            var known = contract.Properties.Where(p => p.Writable && !p.Ignored).Select(p => p.PropertyName);
            throw state.Error(field, $"unknown field '{field.Name}' on {typeName}; known fields: {string.Join(", ", known)}");
        }
    }

    private static object ResolveReference(JObject entry, Type declaredType, ReadState state)
    {
        // {"$asset": "Assets/A", "Hp": 3} counts 2 and is refused, as its extra field would
        // otherwise be silently ignored.
        if (entry.Count != 1)
        {
            throw state.Error(entry, $"an asset reference holds \"{AssetMember}\" and nothing else");
        }
        var pathToken = entry[AssetMember]!;
        if (pathToken is not JValue { Type: JTokenType.String, Value: string path } || string.IsNullOrWhiteSpace(path))
        {
            throw state.Error(entry, $"\"{AssetMember}\" must be a content path such as \"Assets/Name\"", pathToken);
        }
        if (declaredType.IsValueType)
        {
            throw state.Error(entry, $"{declaredType.Name} is a value type; only class-typed fields can reference an asset");
        }
        // The resolver is null for text read through JsonDataReader.Read; otherwise it gets the
        // entry's path and line to name the referring place in its errors.
        return state.Assets is null
            ? throw state.Error(entry, "asset references are not allowed in this file")
            : state.Assets.Resolve(declaredType, path, state.File, entry.Path, ReadState.LineOf(entry));
    }
}
