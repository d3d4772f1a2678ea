/*
 * Plays confetti bursts with a set of pieces built on the first Play and reused afterwards. Play
 * gives each piece a new velocity, spin and colour, shows it at the centre and sets the age to
 * zero; Update then moves, turns and fades the pieces until the age reaches Lifetime, when it
 * hides them. The age alone tells whether a burst is running, so calling Play during one restarts
 * it with the same pieces.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// A burst of confetti drawn as small rounded rectangles in the screen's own layer: each piece flies out, tumbles,
/// falls and fades. Real time, so the burst plays at the same pace in a paused game.
/// </summary>
public sealed class PiggyConfetti : Component
{
    private static readonly Color[] Colors =
    [
        Color.FromHex("#FFD45C"), Color.FromHex("#FF8FB1"), Color.FromHex("#7CE08A"), Color.FromHex("#6FC8FF"), Color.FromHex("#B58CFF"),
    ];

    private readonly List<Piece> _pieces = [];
    /// <summary>
    /// Starts past the lifetime, so Update does nothing before the first Play.
    /// </summary>
    private float _age = float.MaxValue;
    private int _bursts;

    /// <summary>
    /// Read only when the pieces are built, so a change after the first Play has no effect.
    /// </summary>
    public int Count { get; set; } = 70;

    public float Lifetime { get; set; } = 1.6f;

    /// <summary>The <see cref="ViewTrace"/> note of each burst played.</summary>
    public const string PlayNote = "Play";

    public bool IsPlaying => _age < Lifetime;

    public void Play()
    {
        _bursts++;
        ViewTrace.Note(this, PlayNote);
        EnsurePieces();
        // Each burst scatters differently, yet the same way on every run.
        var random = new Random(_bursts * 7919);
        foreach (var piece in _pieces)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2.0);
            var speed = 700f + (float)random.NextDouble() * 900f;
            // The added 500 tips the burst upwards: at speed 1000 a piece sent straight up starts
            // at 1300, one sent straight down at -300.
            piece.Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed * 0.8f + 500f);
            piece.Spin = ((float)random.NextDouble() - 0.5f) * 14f;
            piece.Rect.AnchoredPosition = Vector2.Zero;
            piece.Image.Color = Colors[random.Next(Colors.Length)];
            piece.Rect.SceneObject.SetActive(true);
        }
        _age = 0f;
    }

    protected override void Update()
    {
        if (_age >= Lifetime)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        _age += dt;
        // Opaque for the first 60% of the lifetime, then linear to zero: with 1.6 s the fade
        // starts at 0.96 s and is half done at 1.28 s.
        var fade = Math.Clamp(1f - (_age - Lifetime * 0.6f) / (Lifetime * 0.4f), 0f, 1f);
        foreach (var piece in _pieces)
        {
            piece.Velocity = new Vector2(piece.Velocity.X * (1f - 1.2f * dt), piece.Velocity.Y - 2200f * dt);
            piece.Rect.AnchoredPosition += piece.Velocity * dt;
            piece.Angle += piece.Spin * dt;
            piece.Rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, piece.Angle);
            piece.Image.Color = piece.Image.Color.WithAlpha(fade);
            // Hidden within this last step, because the next Update returns before it reaches the
            // pieces.
            if (_age >= Lifetime)
            {
                piece.Rect.SceneObject.SetActive(false);
            }
        }
    }

    private void EnsurePieces()
    {
        if (_pieces.Count > 0)
        {
            return;
        }
        var random = new Random(17);
        for (var i = 0; i < Count; i++)
        {
            var rect = RectTransform.Create("Bit", SceneObject.Transform);
            rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            rect.SizeDelta = new Vector2(14f + random.Next(10), 22f + random.Next(14));
            var image = rect.SceneObject.AddComponent<Image>();
            image.CornerRadius = 4f;
            // Keeps the pieces from taking presses meant for what lies under them.
            image.RaycastTarget = false;
            rect.SceneObject.SetActive(false);
            _pieces.Add(new Piece(rect, image));
        }
    }

    private sealed class Piece(RectTransform rect, Image image)
    {
        public RectTransform Rect { get; } = rect;

        public Image Image { get; } = image;

        public Vector2 Velocity { get; set; }

        public float Spin { get; set; }

        public float Angle { get; set; }
    }
}
