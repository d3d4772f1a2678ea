using System.Numerics;
using Engine.Effects;

namespace Tintora.Board.Blocks.Effects;

/// <summary>The closed crate with its count: every counted exit cracks it with all of its "woodcrack" particles.</summary>
public sealed class StaticWood : StaticEffect
{
    private ParticleSystem[] _multCrackParticles = [];

    protected override void Awake()
    {
        base.Awake();
        if (TextTransform is { } text)
        {
            text.LocalPosition = text.LocalPosition with { Y = 0.55f };
        }
        _multCrackParticles = [.. SceneObject.GetComponentsInChildren<ParticleSystem>(true)
            .Where(p => p.Name.Contains("woodcrack", StringComparison.OrdinalIgnoreCase))];
    }

    public override void PlayBreakParticle()
    {
        foreach (var particles in _multCrackParticles)
        {
            particles.Play();
        }
    }
}

/// <summary>The burst of a crate: its planks thrown apart.</summary>
public class WoodBreakEffect : BreakEffect
{
}

/// <summary>The burst a question-mark crate leaves with; it plays as a crate's.</summary>
public sealed class QuestionMarkDisappearEffect : WoodBreakEffect
{
}

/// <summary>The question mark's shell: an ice shell whose count sits a little higher.</summary>
public sealed class StaticQuestionMark : StaticIce
{
    protected override void Awake()
    {
        base.Awake();
        if (TextTransform is { } text)
        {
            text.LocalPosition = text.LocalPosition with { Y = 0.6f };
        }
    }
}
