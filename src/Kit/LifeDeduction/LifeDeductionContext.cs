using QVKit.Localization;

namespace QVKit.LifeDeduction;

/// <summary>The life-loss popup's show model: why the player leaves, the title (its key is what shows) and the handler.</summary>
public sealed record LifeDeductionContext(
    LifeDeductionReason liveDeductionOn,
    string HeaderTitle,
    ILifeDeductionHandler handler,
    LocalizedTextKeys HeaderLocalizedKey);
