namespace QVKit.Analytics;

/// <summary>Names a member as analytics reports it; a label for readers of the code, which nothing reads at run time.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public sealed class AnalyticsNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
