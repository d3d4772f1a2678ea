using Engine.Logging;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Board.Core.Evaluation;

namespace Tintora.Board.Core;

/// <summary>
/// The board's revive flow: one offer at a time, after the delay its reason calls for; an accepted revive is handed to
/// the gates or the blocks, then the board is judged again. A bomb that explodes while another revive is asked for is
/// not dropped: an exploded bomb stays hidden on the board, and a level must never be left without the offer that
/// brings it back. The hub owns one and forwards its revive operations to it. Main thread only.
/// </summary>
public sealed class BoardReviveFlow(BoardSystem board)
{
    /// <summary>How often an offer held back by the level's start screens looks again.</summary>
    public const float StartScreensRecheckSeconds = 0.1f;

    private bool _offerRequested;
    private TweenHandle? _reviveCall;
    private ReviveType _activeRevive = ReviveType.None;
    private bool _reviveOfferShown;
    private ReviveType? _heldBombRevive;

    /// <summary>A revive offer has been started and not yet answered.</summary>
    public bool IsReviveShowing => _offerRequested;

    /// <summary>A bomb revive waiting for the offer now open to be accepted.</summary>
    public ReviveType? HeldBombRevive => _heldBombRevive;

    /// <summary>The kit's systems; absent on a bare board (dev scenes, tools, tests).</summary>
    private static SystemConfig? Registry => Configs.InstalledSystemConfigs;

    private static bool IsEditorPlayTest => Registry?.EditorLevelSystem.IsEditorLevel == true;

    /// <summary>The stuck checker's guard: it sets the flag itself when it offers a revive.</summary>
    public void SetReviveShowing(bool showing) => _offerRequested = showing;

    /// <summary>A new level: no offer asked for and no bomb revive held.</summary>
    public void Reset()
    {
        _offerRequested = false;
        _heldBombRevive = null;
    }

    /// <summary>The level stops: an offer still waiting for its delay is dropped, and so is a held bomb revive.</summary>
    public void Stop()
    {
        _reviveCall?.Kill();
        _reviveCall = null;
        _heldBombRevive = null;
    }

    /// <summary>Offers the revive that the evaluation's reasons call for, after that revive's delay.</summary>
    public void HandleReviveScenario(ExitEvaluationResult evaluation)
    {
        if (IsEditorPlayTest)
        {
            Registry!.EditorLevelSystem.ExitGameAndOpenEditor();
            return;
        }
        var type = RevivePriority.Choose(evaluation, Registry?.SmartReviveSystem.IsSmartReviveEnabled == true, out var found);
        if (!found)
        {
            Log.Error("NO VALID REVIVE FOUND");
        }
        var exits = Configs.GameConfigs.ExitSystemConfigs;
        TriggerRevive(type, type == ReviveType.ExitBlocked ? exits.ExitsBlockedUIDelay : exits.OutOfExitsReviveUIDelay);
    }

    /// <summary>One revive offer at a time: later requests wait until the offer is answered or the next level loads.</summary>
    public void TriggerRevive(ReviveType type, float delay)
    {
        if (_offerRequested)
        {
            HoldBombRevive(type, delay);
            return;
        }
        _offerRequested = true;
        _activeRevive = type;
        _reviveOfferShown = false;
        if (IsEditorPlayTest)
        {
            Registry!.EditorLevelSystem.ExitGameAndOpenEditor();
            return;
        }
        Log.Info($"[BoardSystem] Stuck ({type}); the revive offer follows in {delay} s.");
        _reviveCall?.Kill();
        _reviveCall = Tween.DelayedCall(delay, () => OfferOnceStarted(type)).SetLink(board.SceneObject);
    }

    /// <summary>
    /// A time bomb counts through the level's start screens, so it may go off under the pre-level screen. Its offer
    /// waits until the start has run (the player has pressed Play there): opened over that screen, it would leave the
    /// screen up over a level that runs again after the revive.
    /// </summary>
    private void OfferOnceStarted(ReviveType type)
    {
        if (Registry?.LevelFlowSystem.LevelStartFlow.Queue.PendingStep is not null)
        {
            _reviveCall = Tween.DelayedCall(StartScreensRecheckSeconds, () => OfferOnceStarted(type)).SetLink(board.SceneObject);
            return;
        }
        _reviveOfferShown = true;
        Registry?.ReviveSystem.ShowRevive(type, GameRevived);
    }

    /// <summary>The stuck checker's offer, the guard flag already set by it; a revive taken is applied as the board's own.</summary>
    public void ShowRevive(ReviveType type, Action<ReviveType> onUsing, Action onUsed)
    {
        ArgumentNullException.ThrowIfNull(onUsing);
        ArgumentNullException.ThrowIfNull(onUsed);
        _activeRevive = type;
        _reviveOfferShown = true;
        Registry?.ReviveSystem.ShowRevive(type, (used, selection) =>
        {
            onUsing(used);
            GameRevived(used, selection);
            onUsed();
        });
    }

    /// <summary>
    /// An accepted revive: the gates or the blocks act on it, then the board is checked again. A paid or free revive
    /// that no gate or block took has bought nothing, so its coins or its free revive go back before the next offer.
    /// </summary>
    public void GameRevived(ReviveType type, ReviveSelection selection)
    {
        _offerRequested = false;
        var changed = type switch
        {
            ReviveType.OutOfExits or ReviveType.ExitBlocked or ReviveType.NoSameSizeGateFound or ReviveType.ColorSwappingGate or ReviveType.ColorSwitchingGate =>
                board.Gates.OnRevive(type),
            ReviveType.BombBlockExploded or ReviveType.ExitBombBlockExploded or ReviveType.ToggleBlock or ReviveType.ColorSwapBlock => board.Blocks.OnRevive(type),
            _ => true,
        };
        if (!changed && selection == ReviveSelection.coins)
        {
            Registry?.ReviveSystem.RefundCoinRevive();
        }
        else if (!changed && selection == ReviveSelection.free)
        {
            Registry?.ReviveSystem.RefundFreeRevive();
        }
        OfferHeldBombRevive();
        board.CheckForLevelCompletionOrFailure();
    }

    private static bool IsBombRevive(ReviveType type) => type is ReviveType.BombBlockExploded or ReviveType.ExitBombBlockExploded;

    /// <summary>
    /// A revive is already asked for. One bomb revive reaches every bomb, so a second bomb is covered; an offer not
    /// yet shown gives way to the bomb's (the board is judged again after it); an offer already open keeps the
    /// bomb's request for when it has been accepted. Any other request waits for the board check after the revive.
    /// </summary>
    private void HoldBombRevive(ReviveType type, float delay)
    {
        if (!IsBombRevive(type) || IsBombRevive(_activeRevive))
        {
            return;
        }
        if (!_reviveOfferShown)
        {
            _reviveCall?.Kill();
            _offerRequested = false;
            TriggerRevive(type, delay);
            return;
        }
        _heldBombRevive = type;
    }

    /// <summary>After an accepted revive, a bomb that exploded meanwhile gets its offer.</summary>
    private void OfferHeldBombRevive()
    {
        if (_heldBombRevive is not { } held)
        {
            return;
        }
        _heldBombRevive = null;
        TriggerRevive(held, Configs.GameConfigs.BlockSystemConfigs.BombBlockConfigs.BombExplodeReviveUIDelay);
    }
}
