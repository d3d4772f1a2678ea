namespace Engine.Assets;

/// <summary>
/// Marks a non-public field or property as data that JSON files may set. Public fields and public properties with a
/// setter are data already; anything else (private fields, get-only and computed properties) is not.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class SerializedAttribute : Attribute
{
}
