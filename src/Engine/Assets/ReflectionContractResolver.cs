using System.Reflection;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// The serializer's default contracts, with members and constructors reached through reflection instead of through a
/// method generated for each one. Generated methods are compiled on their first call, and the start alone touches
/// well over a thousand members once or twice each, so compiling them cost more than all the reading did.
/// </summary>
/// <remarks>Share <see cref="Shared"/> (or one instance of a derived resolver): contracts are cached per instance.</remarks>
public class ReflectionContractResolver : DefaultContractResolver
{
    /// <summary>One resolver for every serializer that keeps the default rules.</summary>
    public static ReflectionContractResolver Shared { get; } = new();

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            contract.DefaultCreator = Construct(contract.CreatedType);
        }
        return contract;
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    private static Func<object> Construct(Type type) => () =>
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            // The constructor's own exception, as a generated call would let it through.
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    };
}
