using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Soft snow over the quest map: a few dozen round flakes that drift down with a sway and come back in at the top once
/// they leave the bottom, so the fall loops for as long as the layer is shown. Flakes are laid out in the layer's
/// own size, read every frame, so a resized window keeps them spread over it.
/// </summary>
public sealed class PirateQuestSnow : Component
{
    public const int FlakeCount = 36;

    private readonly List<Flake> _flakes = [];

    public IReadOnlyList<RectTransform> Flakes => _flakes.ConvertAll(f => f.Rect);

    /// <summary>Builds the flakes under <paramref name="layer"/>, spread over it; the same seed gives the same fall.</summary>
    public static PirateQuestSnow Build(RectTransform layer, int seed = 12)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var snow = layer.SceneObject.AddComponent<PirateQuestSnow>();
        var random = new Random(seed);
        for (var i = 0; i < FlakeCount; i++)
        {
            // Near flakes are larger, brighter and faster than far ones.
            var depth = (float)random.NextDouble();
            var size = 8f + 16f * depth;
            var rect = RectTransform.Create("Flake" + i, layer);
            rect.SetAnchors(Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
            rect.SizeDelta = new Vector2(size);
            Rounded(rect, new Color(1f, 1f, 1f, 0.5f + 0.4f * depth), size * 0.5f);
            snow._flakes.Add(new Flake(rect)
            {
                X = (float)random.NextDouble(),
                Y = (float)random.NextDouble(),
                Speed = 70f + 110f * depth,
                Sway = 10f + 22f * (float)random.NextDouble(),
                SwaySpeed = 0.6f + 0.9f * (float)random.NextDouble(),
                Phase = MathF.Tau * (float)random.NextDouble(),
            });
        }
        return snow;
    }

    protected override void OnEnable() => Place(0f);

    protected override void Update() => Place(Time.DeltaTime);

    private void Place(float delta)
    {
        var size = ((RectTransform)Transform).Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        foreach (var flake in _flakes)
        {
            flake.Y -= flake.Speed * delta / size.Y;
            flake.Phase += flake.SwaySpeed * delta;
            if (flake.Y < -0.02f)
            {
                flake.Y += 1.04f;
            }
            var sway = MathF.Sin(flake.Phase) * flake.Sway;
            flake.Rect.AnchoredPosition = new Vector2(flake.X * size.X + sway, flake.Y * size.Y);
        }
    }

    private sealed class Flake(RectTransform rect)
    {
        public RectTransform Rect { get; } = rect;

        public float X { get; init; }

        public float Y { get; set; }

        public float Speed { get; init; }

        public float Sway { get; init; }

        public float SwaySpeed { get; init; }

        public float Phase { get; set; }
    }
}
