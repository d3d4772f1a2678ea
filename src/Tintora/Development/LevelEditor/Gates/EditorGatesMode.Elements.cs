using System.Globalization;
using Engine;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Gates;

public sealed partial class EditorGatesMode
{
    /// <summary>One grid edge that may carry a gate: its bar object, position and orientation.</summary>
    public sealed class BoundaryElement(SceneObject? boundaryObject, Vector2Int position, bool isHorizontal)
    {
        public SceneObject? BoundaryObject { get; } = boundaryObject;

        /// <summary>Horizontal (x, y): the edge below cell (x, y); vertical (x, y): the edge left of cell (x, y).</summary>
        public Vector2Int Position { get; } = position;

        public bool IsHorizontal { get; } = isHorizontal;

        public bool HasGate { get; set; }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Boundary[{0}]({1},{2})", IsHorizontal ? "H" : "V", Position.X, Position.Y);
    }

    /// <summary>One gate on one boundary, with the settings its run is written with.</summary>
    public sealed class Gate
    {
        public bool IsInitiallyOpen { get; set; }

        public SceneObject? GateObject { get; set; }

        public GameColors GateColor { get; set; }

        public ExitGateOpeningType OpeningType { get; set; }

        public BlockTextureType TextureType { get; set; }

        public BlockerType BlockerType { get; set; }

        public required BoundaryElement Boundary { get; init; }

        /// <summary>Null only while the gate is being made.</summary>
        public GateGroup? Group { get; set; }

        /// <summary>Blocks needed, read by frozen gates.</summary>
        public int Count { get; set; }

        /// <summary>The colour cycle of colour-switching and colour-swapping gates.</summary>
        public GameColors[]? ColorChangingGates { get; set; }

        public GameColors[]? ScrewGateColors { get; set; }

        public override string ToString() => "Gate on " + Boundary;
    }

    /// <summary>An unbroken run of gates on one grid line: the unit written as one gate record.</summary>
    public sealed class GateGroup
    {
        private static int _nextGroupId;

        private readonly List<Gate> _gates = [];

        public GateGroup(Gate from, bool isHorizontal)
        {
            ArgumentNullException.ThrowIfNull(from);
            IsInitiallyOpen = from.IsInitiallyOpen;
            GroupColor = from.GateColor;
            OpeningType = from.OpeningType;
            BlockerType = from.BlockerType;
            TextureType = from.TextureType;
            IsHorizontal = isHorizontal;
            GroupId = _nextGroupId++;
            Count = from.Count;
            ColorChangingGates = from.ColorChangingGates;
            ScrewGateColors = from.ScrewGateColors;
        }

        public bool IsInitiallyOpen { get; set; }

        /// <summary>In joining order.</summary>
        public IReadOnlyList<Gate> Gates => _gates;

        public GameColors GroupColor { get; set; }

        public ExitGateOpeningType OpeningType { get; set; }

        public BlockerType BlockerType { get; set; }

        public BlockTextureType TextureType { get; set; }

        public bool IsHorizontal { get; }

        /// <summary>Serves only the text form.</summary>
        public int GroupId { get; }

        public int Count { get; set; }

        public GameColors[]? ColorChangingGates { get; set; }

        public GameColors[]? ScrewGateColors { get; set; }

        public void AddGate(Gate gate)
        {
            ArgumentNullException.ThrowIfNull(gate);
            if (ReferenceEquals(gate.Group, this))
            {
                return;
            }
            gate.Group?.RemoveGate(gate);
            _gates.Add(gate);
            gate.Group = this;
        }

        public void RemoveGate(Gate gate)
        {
            ArgumentNullException.ThrowIfNull(gate);
            if (_gates.Remove(gate))
            {
                gate.Group = null;
            }
        }

        /// <summary>Every gate of the run takes the group's settings.</summary>
        public void PushSettingsToGates()
        {
            foreach (var gate in _gates)
            {
                gate.IsInitiallyOpen = IsInitiallyOpen;
                gate.ColorChangingGates = ColorChangingGates;
                gate.GateColor = GroupColor;
                gate.OpeningType = OpeningType;
                gate.BlockerType = BlockerType;
                gate.TextureType = TextureType;
                gate.Count = Count;
                gate.ScrewGateColors = ScrewGateColors;
            }
        }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "GateGroup[{0}] ({1} gates, {2})", GroupId, _gates.Count, IsHorizontal ? "H" : "V");
    }
}
