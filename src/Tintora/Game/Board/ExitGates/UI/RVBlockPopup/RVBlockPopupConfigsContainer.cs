/*
 * Maps each kind of waiting block to the picture and texts its popup shows. The table is built in
 * code by a helper that fills in the shared header and button caption, so the entries differ only
 * in kind, picture and message. A lookup for a kind with no record gives a fresh record with that
 * kind, no picture and default texts, never null, and does not add it to the table.
 */
using QVKit.Level.Mechanics;
using QVKit.Localization;
using Tintora.Level;

namespace Tintora.Board.ExitGates.UI.RVBlockPopup;

/// <summary>What the paid-unlock popup shows for one kind of waiting block.</summary>
public sealed class RVBlockPopupConfigsData
{
    /// <summary>The picture of the kind (a mechanic picture's name).</summary>
    public string PopupSprite { get; set; } = string.Empty;

    /// <summary>
    /// The lookup key; if two records share a kind, the earlier one in the list wins.
    /// </summary>
    public BlockExitActivationType ActivationType { get; set; }

    public TextData HeaderText2 { get; set; } = new();

    public TextData RemoveButtonsText { get; set; } = new();

    public TextData PopupText { get; set; } = new();
}

/// <summary>The popup's per-kind pictures and texts.</summary>
public sealed class RVBlockPopupConfigsContainer
{
    /// <summary>
    /// Order matters only between records of the same kind. A kind added here needs its own message
    /// key and text, while its picture name must be among the known mechanic pictures to be kept.
    /// </summary>
    public List<RVBlockPopupConfigsData> _RVBlockPopupData { get; set; } =
    [
        Entry(BlockExitActivationType.UnfreezeOnExit, "FrozenBlock", LocalizedTextKeys.RVBlockPopup_FrozenMessage, "Melt the ice now and the block is yours to move"),
        Entry(BlockExitActivationType.BreakOnExit, "WoodenBlock", LocalizedTextKeys.RVBlockPopup_WoodenMessage, "Break the crate open at once"),
        Entry(BlockExitActivationType.KeyedBlockExit, "LockedBlock", LocalizedTextKeys.RVBlockPopup_LockedMessage, "Open the lock without the key"),
        Entry(BlockExitActivationType.ScrewedBlockExit, "ScrewedBlock", LocalizedTextKeys.RVBlockPopup_ScrewedMessage, "Take the screws out at once"),
        Entry(BlockExitActivationType.RVLocked, "RVLockedBlock", LocalizedTextKeys.RVBlockPopup_RVLockedMessage, "Clear this block from the board"),
        Entry(BlockExitActivationType.RevealOnExit, "QuestionMarkBlock", LocalizedTextKeys.RVBlockPopup_QuestionMarkMessage, "Reveal the block now"),
        Entry(BlockExitActivationType.MoveableWood, "MoveableWoodenBlock", LocalizedTextKeys.RVBlockPopup_MoveableWoodMessage, "Break the crate open at once"),
    ];

    /// <summary>The first record of <paramref name="type"/>, or an empty one.</summary>
    public RVBlockPopupConfigsData GetData(BlockExitActivationType type) =>
        _RVBlockPopupData.FirstOrDefault(d => d.ActivationType == type) ?? new RVBlockPopupConfigsData { ActivationType = type };

    /// <summary>
    /// An unknown picture name becomes an empty string rather than an error, so a mistyped name
    /// shows up only as a record without a picture. Each text pairs a localization key with an
    /// English wording: the frozen entry, for example, carries the frozen message key and the line
    /// about melting the ice.
    /// </summary>
    private static RVBlockPopupConfigsData Entry(BlockExitActivationType type, string picture, LocalizedTextKeys message, string fallback) => new()
    {
        ActivationType = type,
        PopupSprite = MechanicPictures.Names.Contains(picture) ? picture : string.Empty,
        HeaderText2 = new TextData { Key = LocalizedTextKeys.RVBlockPopup_Header, Text = "Free this block" },
        RemoveButtonsText = new TextData { Key = LocalizedTextKeys.RVBlockPopup_Remove, Text = "Free it" },
        PopupText = new TextData { Key = message, Text = fallback },
    };
}
