using Engine;

namespace Tintora.Board.ExitGates.States;

/// <summary>Relays the colour-change clips' events, which hide the gate model while the frame turns and show it again.</summary>
public sealed class OnAnimationTriggerEvent : Component
{
    public const string EnableGateEvent = "EnableGate";
    public const string DisableGateEvent = "DisableGate";

    private GateColorSwitch? _gateColorSwitch;

    public void Bind(GateColorSwitch gateColorSwitch) => _gateColorSwitch = gateColorSwitch;

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case EnableGateEvent: EnableGate(); break;
            case DisableGateEvent: DisableGate(); break;
        }
    }

    public void EnableGate() => _gateColorSwitch?.EnableGate();

    public void DisableGate() => _gateColorSwitch?.DisableGate();
}
