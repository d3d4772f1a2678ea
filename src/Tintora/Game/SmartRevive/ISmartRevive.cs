namespace Tintora.SmartRevive;

/// <summary>The stuck checker and smart revive; its operations come with the solver.</summary>
public interface ISmartRevive
{
}
