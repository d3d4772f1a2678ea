using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;

namespace Tintora.Board.Core;

// A bomb that explodes while another revive is asked for is not dropped: an exploded bomb stays hidden on the board,
// and a level must never be left without the offer that brings it back.
public sealed partial class BoardSystem
{
    private ReviveType _activeRevive = ReviveType.None;
    private bool _reviveOfferShown;
    private ReviveType? _heldBombRevive;

    /// <summary>A bomb revive waiting for the offer now open to be accepted.</summary>
    public ReviveType? HeldBombRevive => _heldBombRevive;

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
            _initiateReviveCalledOnce = false;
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
