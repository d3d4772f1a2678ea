using QVKit.Localization;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>The bank panel's description and floater for one state.</summary>
public sealed record BankTextPair(TextData DescriptionText, TextData FloaterText);
