/*
 * Shows why the board is stuck and passes the player's answer to the revive system. Show turns the
 * model into a heading and a description through TextsFor, then lets the base class show the
 * popup. InitializeButtons ties the two buttons to their click handlers, which play the press
 * feedback and call Accept or Refuse on the system found through Configs. The view keeps no state
 * of its own and does not hide itself on an answer.
 */
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Revive;
using QVKit.StandIns;

namespace QVKit.UIView.Placeholders;

/// <summary>
/// Stands for the revive screen until it is built: says why the board is stuck and asks whether to go on (a free
/// revive) or give up (the close button). The revive screen's own template, registered under
/// <see cref="Views.Revive"/>, replaces it.
/// </summary>
public sealed class ReviveChoicePlaceholderView : BasePopUpView<ReviveChoicePlaceholderViewRefs>
{
    /// <summary>The heading and description that say why the board is stuck.</summary>
    public static (LocalizedTextKeys Heading, LocalizedTextKeys Description) TextsFor(ReviveType type) => type switch
    {
        ReviveType.OutOfTime => (LocalizedTextKeys.Revive_OutOfTimeHeading, LocalizedTextKeys.Revive_OutOfTimeDescription),
        ReviveType.OutOfMoves => (LocalizedTextKeys.Revive_OutOfMovesHeading, LocalizedTextKeys.Revive_OutOfMovesDescription),
        ReviveType.OutOfStars => (LocalizedTextKeys.Revive_OutOfStarsHeading, LocalizedTextKeys.Revive_OutOfStarsDescription),
        ReviveType.ExitBlocked => (LocalizedTextKeys.Revive_ExitGateBlockerHeading, LocalizedTextKeys.Revive_ExitGateBlockerDescription),
        ReviveType.OutOfExits => (LocalizedTextKeys.Revive_ToggleGateHeading, LocalizedTextKeys.Revive_ToggleGateDescription),
        ReviveType.NoSameSizeGateFound => (LocalizedTextKeys.Revive_ResizeGateHeading, LocalizedTextKeys.Revive_ResizeGateDescription),
        ReviveType.ColorSwappingGate => (LocalizedTextKeys.Revive_ColorSwapGateHeading, LocalizedTextKeys.Revive_ColorSwapGateDescription),
        ReviveType.ColorSwitchingGate => (LocalizedTextKeys.Revive_ColorSwitchGateHeading, LocalizedTextKeys.Revive_ColorSwitchGateDescription),
        ReviveType.ToggleBlock => (LocalizedTextKeys.Revive_ToggleBlockHeading, LocalizedTextKeys.Revive_ToggleBlockDescription),
        ReviveType.ColorSwapBlock => (LocalizedTextKeys.Revive_ColorSwapBlockHeading, LocalizedTextKeys.Revive_ColorSwapBlockDescription),
        ReviveType.BombBlockExploded or ReviveType.ExitBombBlockExploded => (LocalizedTextKeys.Revive_BombHeading, LocalizedTextKeys.Revive_BombDescription),
        _ => (LocalizedTextKeys.Revive_DebuggerHeading, LocalizedTextKeys.Revive_ResizeGateDescription),
    };

    public override void Show(object? model)
    {
        // A null model, or one that is not a ReviveType, counts as None, which has no arm in
        // TextsFor and so gets the default pair. A model of OutOfTime gives the out-of-time
        // heading and description.
        var (heading, description) = TextsFor(model is ReviveType type ? type : ReviveType.None);
        ViewRefs.Heading?.SetKey(heading);
        ViewRefs.Description?.SetKey(description);
        // Runs last so that the popup already carries the texts for this model when the base class
        // shows it.
        base.Show(model);
    }

    public void OnContinueClicked()
    {
        PlayButtonImpact();
        // With no revive system configured the click still gives its feedback, but no answer is
        // sent.
        Reviver?.Accept();
    }

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        Reviver?.Refuse();
    }

    /// <summary>
    /// Looked up at each click and not stored, so a revive system configured after the view was
    /// built is still found.
    /// </summary>
    private static ReviveSystemStandIn? Reviver => Configs.SystemConfigs.ReviveSystem;

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    /// <summary>
    /// Left empty because the texts depend on the model, which only arrives with Show.
    /// </summary>
    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        // Either ref may be null, in which case that button is skipped and its answer cannot be
        // given from this popup.
        ViewRefs.ContinueButton?.OnClick.AddListener(OnContinueClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
    }
}
