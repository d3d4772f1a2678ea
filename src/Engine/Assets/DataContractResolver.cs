using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Which members of our types are data (public fields, public settable properties, and anything marked
/// <see cref="SerializedAttribute"/>, base classes included) and which converters read them. Framework types keep
/// the serializer's own rules.
/// </summary>
/// <remarks>
/// Contracts depend on types alone, so one resolver serves every reader in the process and each type is reflected
/// once; what differs between reads (the kinds, the unknown-field rule) travels with the <see cref="ReadState"/>.
/// The base resolver caches its contracts thread-safely.
/// </remarks>
internal sealed class DataContractResolver : ReflectionContractResolver
{
    public static new DataContractResolver Shared { get; } = new();

    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly DataObjectConverter _objects = new();
    private readonly StrictEnumConverter _enums = new();

    private DataContractResolver()
    {
    }

    public DataObjectConverter Objects => _objects;

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (contract.Converter is null)
        {
            if (type.IsEnum)
            {
                contract.Converter = _enums;
            }
            else if (contract is JsonObjectContract && IsOurs(type))
            {
                contract.Converter = _objects;
            }
        }
        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (!IsOurs(objectType))
        {
            return base.GetSerializableMembers(objectType);
        }
        var members = new List<MemberInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Most derived first, so a member hidden with 'new' is read into the derived one.
        for (var type = objectType; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(DeclaredInstance))
            {
                if (IsDataField(field) && names.Add(field.Name))
                {
                    members.Add(field);
                }
            }
            foreach (var property in type.GetProperties(DeclaredInstance))
            {
                if (IsDataProperty(property) && names.Add(property.Name))
                {
                    members.Add(property);
                }
            }
        }
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.IsDefined(typeof(SerializedAttribute), true))
        {
            property.Readable = true;
            property.Writable = true;
        }
        // A list in a file replaces the default list; the serializer would otherwise append to it.
        if (property.PropertyType is { } type && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type))
        {
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        }
        return property;
    }

    private static bool IsOurs(Type type)
    {
        if (type == typeof(object))
        {
            return false;
        }
        var ns = type.Namespace ?? string.Empty;
        return !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
            || ns.StartsWith("Microsoft.", StringComparison.Ordinal) || ns.StartsWith("Newtonsoft.", StringComparison.Ordinal));
    }

    private static bool IsDataField(FieldInfo field) =>
        !field.IsInitOnly
        && !field.IsDefined(typeof(CompilerGeneratedAttribute), false)
        && (field.IsPublic || field.IsDefined(typeof(SerializedAttribute), true));

    private static bool IsDataProperty(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0
        && property.GetMethod is { IsStatic: false } getter
        && property.SetMethod is { } setter
        && ((getter.IsPublic && setter.IsPublic) || property.IsDefined(typeof(SerializedAttribute), true));
}
