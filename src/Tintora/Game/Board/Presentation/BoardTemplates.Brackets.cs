using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Effects;
using Engine.Rendering;
using Tintora.Board.Blocks;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    public const string ConnectedBlockBracket = "Board/Brackets/ConnectedBlockBracket";
    public const string ConnectedBlockCounterBracket = "Board/Brackets/ConnectedBlockCounterBracket";

    private static readonly Color _bracketMetal = Color.FromHex("#E4E1F2");
    private static readonly Material _bracketMaterial = new("Bracket") { BaseColor = _bracketMetal, Smoothness = 0.7f };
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
        AddRenderer(Child(root, "Model"), BoardMeshes.BracketPlate(), _bracketMaterial);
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
        var counter = Child(model, "Counter", new Vector3(0f, 0.05f, 0f));
        AddRenderer(Child(counter, "Disc"), BoardMeshes.CounterDisc(), _counterDiscMaterial);
        var holder = Child(counter, "TextHolder", new Vector3(0f, 0.065f, 0f));
        holder.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var text = Child(holder, "Text").AddComponent<TextLabel>();
        text.Size = 0.3f;
        text.Color = Color.White;
        text.FaceCamera = true;
        text.QueueOffset = 2;
        var particles = Child(root, "BreakParticles", new Vector3(0f, 0.08f, 0f));
        var burst = particles.AddComponent<ParticleSystem>();
        var s = burst.Settings;
        s.Duration = 0.2f;
        s.StartLifetime = new FloatRange(0.45f, 0.8f);
        s.StartSpeed = new FloatRange(1.4f, 2.6f);
        s.StartSize = new FloatRange(0.07f, 0.13f);
        s.StartColor = _bracketMetal;
        s.StartColorAlternative = Color.FromHex("#8E84D6");
        s.Shape = EmitterShape.Sphere;
        s.ShapeRadius = 0.12f;
        s.GravityModifier = 1.2f;
        s.EndSizeMultiplier = 0.4f;
        s.Bursts.Add(new ParticleBurst(0f, 18));
        particles.SetActive(false);
        view.Bind(text, counter, model, particles);
        return root;
    }
}
