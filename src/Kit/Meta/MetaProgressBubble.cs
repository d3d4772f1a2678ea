using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Meshes;
using Engine.Rendering;

namespace QVKit.Meta;

/// <summary>
/// The bubble over the object being built: its percentage, rounded half to even, on a white disc that faces the
/// camera. It moves from the object's anchor towards its end anchor as the object fills. Main thread.
/// </summary>
public sealed class MetaProgressBubble : Component
{
    private Transform? _anchor;

    public TextLabel? CountRemainingText { get; set; }

    public Transform? BubbleImage { get; set; }

    public PointerAlignment Alignment { get; private set; }

    public string Text => CountRemainingText?.Text ?? string.Empty;

    /// <summary>The percentage a progress shows: "12%" at 0.125, "38%" at 0.375.</summary>
    public static string Format(float progress) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(progress * 100.0, MidpointRounding.ToEven));

    public static MetaProgressBubble Create(Transform parent)
    {
        var root = WorldLook.Node("ProgressBubble", parent, Vector3.Zero);
        var bubble = root.AddComponent<MetaProgressBubble>();
        var disc = WorldLook.Node("Disc", root.Transform, Vector3.Zero);
        var b = new MeshBuilder { VertexColor = Color.White };
        b.AddDisc(Vector3.Zero, 0.62f, -Vector3.UnitZ, 28);
        var face = new Material("BubbleDisc") { Lit = false, CullMode = CullMode.Off };
        WorldLook.Draw(disc, b.Build("BubbleDisc"), face);
        var shade = new MeshBuilder { VertexColor = new Color(0.2f, 0.16f, 0.45f, 0.25f) };
        shade.AddDisc(new Vector3(0f, -0.08f, 0.01f), 0.64f, -Vector3.UnitZ, 28);
        WorldLook.Draw(WorldLook.Node("Shade", disc.Transform, Vector3.Zero), shade.Build("BubbleShade"), WorldLook.Ghost);
        bubble.BubbleImage = disc.Transform;
        var textNode = WorldLook.Node("Text", root.Transform, new Vector3(0f, 0f, -0.05f));
        var label = textNode.AddComponent<TextLabel>();
        label.Size = 0.5f;
        label.Color = Color.FromHex("#5B3FD6");
        label.OutlineColor = new Color(1f, 1f, 1f, 0f);
        label.FaceCamera = true;
        label.QueueOffset = 20;
        bubble.CountRemainingText = label;
        root.SetActive(false);
        return bubble;
    }

    /// <summary>Shows <paramref name="progress"/> at the anchor, slid towards the end anchor by the progress.</summary>
    public void Show(float progress, Transform? anchor, Transform? endAnchor, PointerAlignment alignment)
    {
        _anchor = anchor;
        Alignment = alignment;
        if (CountRemainingText is not null)
        {
            CountRemainingText.Text = Format(progress);
        }
        SceneObject.SetActive(true);
        if (anchor is not null)
        {
            var start = anchor.Position;
            Transform.Position = endAnchor is null ? start : Vector3.Lerp(start, endAnchor.Position, Math.Clamp(progress, 0f, 1f));
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The disc turns to the world camera.</summary>
    protected override void LateUpdate()
    {
        if (BubbleImage is null || WorldStage.Of().Camera is not { } camera)
        {
            return;
        }
        BubbleImage.Rotation = camera.Transform.Rotation;
    }
}
