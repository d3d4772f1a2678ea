using Engine.Rendering;

namespace Tintora.Board.ExitGates;

/// <summary>
/// A striped gate: the frame takes the gate colour and the stripe overlay keeps the colours it was made with; the
/// overlay fades with the rest.
/// </summary>
public sealed class StripedExitGate : ExitGate
{
    private MeshRenderer? _stripes;

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _stripes = Transform.Find("GateModel/Stripes")?.SceneObject.GetComponent<MeshRenderer>();
    }

    public override void PaintGate(ExitGateColorData set) => PaintModel(set);

    protected override IEnumerable<Renderer> FadingRenderers() =>
        _stripes is null ? base.FadingRenderers() : base.FadingRenderers().Append(_stripes);
}
