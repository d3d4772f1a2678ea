using Engine;

namespace QVKit.Routines;

/// <summary>The empty component every system routine runs on.</summary>
public sealed class CRRunner : Component
{
}
