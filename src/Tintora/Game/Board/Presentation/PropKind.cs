namespace Tintora.Board.Presentation;

/// <summary>The small props that ride on blocks and gates.</summary>
public enum PropKind
{
    Key,
    Screw,
    Bomb,
    Lock,
    Crate,
    ScrewDriverGrip,
    ScrewDriverShaft,
}
