using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    public const string ConnectedBlockBracket = "Board/Brackets/ConnectedBlockBracket";
    public const string ConnectedBlockCounterBracket = "Board/Brackets/ConnectedBlockCounterBracket";

    private static readonly Color _bracketMetal = Color.FromHex("#E4E1F2");
    private static readonly Material _bracketMaterial = new("Bracket") { BaseColor = _bracketMetal, Smoothness = 0.7f };
    private static readonly Material _rivetMaterial = new("BracketRivet") { BaseColor = Color.FromHex("#9C96BF"), Smoothness = 0.6f };
    private static readonly Material _counterDiscMaterial = new("CounterDisc") { BaseColor = Color.FromHex("#4A3F8C"), Smoothness = 0.5f };

    private static void RegisterBrackets(TemplateRegistry registry)
    {
        registry.Register(new Template(ConnectedBlockBracket, BuildBracket));
        registry.Register(new Template(ConnectedBlockCounterBracket, BuildCounterBracket));
    }

    /// <summary>A plain bracket: the riveted plate across the edge (along z through the origin).</summary>
    private static SceneObject BuildBracket()
    {
        var root = new SceneObject("Bracket");
        var model = Child(root, "Model");
        AddRenderer(model, BoardMeshes.BracketPlate(), _bracketMaterial);
        AddRenderer(Child(model, "Rivets"), BoardMeshes.BracketRivets(), _rivetMaterial);
        return root;
    }

    /// <summary>
    /// A counter bracket: its plate and the counter disc with the number (the model, hidden when it breaks), and the
    /// burst of metal bits its break throws, kept switched off until then.
    /// </summary>
    private static SceneObject BuildCounterBracket()
    {
        var root = new SceneObject("CounterBracket");
        var view = root.AddComponent<CounterBracket>();
        var model = Child(root, "Model");
        AddRenderer(Child(model, "Plate"), BoardMeshes.CounterBracketPlate(), _bracketMaterial);
        var counter = Child(model, "Counter", new Vector3(0f, BoardMeshes.BracketPlateHeight, 0f));
        AddRenderer(Child(counter, "Disc"), BoardMeshes.CounterDisc(), _counterDiscMaterial);
        var holder = Child(counter, "TextHolder", new Vector3(0f, 0.065f, 0f));
        // With the turn the counter's own text rotation adds (a half turn, and a quarter more on an edge along z),
        // the number lies flat on the plate and reads upright on either kind of edge.
        holder.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f) * Rotations.Euler(90f, 0f, 0f) * Rotations.Euler(0f, 180f, 0f);
        var text = Child(holder, "Text").AddComponent<TextLabel>();
        text.Size = 0.3f;
        text.Color = Color.White;
        text.QueueOffset = 2;
        var particles = Child(root, "BreakParticles", new Vector3(0f, 0.08f, 0f));
        // Metal bits thrown up and out, with a few of the counter's indigo among them; a soft puff under them.
        var bits = Child(particles, "Bits");
        var s = bits.AddComponent<ParticleSystem>().Settings;
        s.Duration = 0.15f;
        s.StartLifetime = new FloatRange(0.5f, 0.85f);
        s.StartSpeed = new FloatRange(1.5f, 2.7f);
        s.StartSize = new FloatRange(0.11f, 0.18f);
        s.StartColor = Color.FromHex("#6F63C9");
        s.StartColorAlternative = Color.FromHex("#C9C4E6");
        s.Shape = EmitterShape.Cone;
        s.ConeAngle = 70f;
        s.ShapeRadius = 0.12f;
        s.GravityModifier = 2f;
        s.EndSizeMultiplier = 0.5f;
        s.Bursts.Add(new ParticleBurst(0f, 22));
        var puff = Child(particles, "Puff").AddComponent<ParticleSystem>().Settings;
        puff.Duration = 0.1f;
        puff.StartLifetime = new FloatRange(0.22f, 0.32f);
        puff.StartSpeed = new FloatRange(0.4f, 0.9f);
        puff.StartSize = new FloatRange(0.18f, 0.26f);
        puff.StartColor = Color.White.WithAlpha(0.45f);
        puff.Shape = EmitterShape.Sphere;
        puff.ShapeRadius = 0.1f;
        puff.EndSizeMultiplier = 1.6f;
        puff.Bursts.Add(new ParticleBurst(0f, 5));
        particles.SetActive(false);
        view.Bind(text, counter, model, particles);
        return root;
    }
}
