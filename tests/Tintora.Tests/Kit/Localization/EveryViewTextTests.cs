using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Engine.UI.Text;
using QVKit.Localization;
using QVKit.UIView;
using Xunit.Abstractions;

namespace Tintora.Tests.Kit.Localization;

/// <summary>
/// Every view of the game opened on the headless host in every language: no text may need more room than its
/// rectangle gives at the smallest size it may shrink to, and every character must have a glyph in the faces chosen.
/// </summary>
[Trait("Category", "Game")]
public sealed partial class EveryViewTextTests(ITestOutputHelper output) : IDisposable
{
    private readonly KitHost _kit = new();

    public void Dispose() => _kit.Dispose();

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>().Where(l => l != Language.Key_Empty)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_of_any_view_overflows_its_rectangle_at_its_smallest_size(Language language)
    {
        var problems = new List<string>();
        var checkedLabels = 0;
        foreach (var (view, label) in LabelsOfEveryView(language))
        {
            checkedLabels++;
            var text = SampleArguments(label.Text);
            var settings = label.Settings;
            var smallest = settings.AutoSize ? MathF.Min(settings.MinSize, settings.MaxSize) : settings.FontSize;
            if (!TextLayoutEngine.Fits(text, settings, label.RectTransform.Rect, smallest))
            {
                var at = settings with { AutoSize = false, FontSize = smallest };
                var line = TextLayoutEngine.Measure(text, at).X;
                var block = TextLayoutEngine.Measure(text, at, label.RectTransform.Size.X).Y;
                problems.Add($"{view}/{PathOf(label)}: \"{text}\" at {smallest:0} is {line:0} wide on one line and {block:0} tall wrapped, " +
                    $"in {label.RectTransform.Size.X:0} x {label.RectTransform.Size.Y:0}");
            }
        }
        Assert.True(checkedLabels > 100, $"only {checkedLabels} texts were found in the views");
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} texts overflow:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Captions of one set (equal rectangles side by side, like the buttons of a row) read as one: none may shrink far
    /// below the one beside it, as a long word in a button beside a short one would. Texts in one place (alternatives
    /// that take turns) are not neighbours.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_shrinks_far_below_its_neighbours(Language language)
    {
        var problems = new List<string>();
        var sets = LabelsOfEveryView(language)
            // Numbers (prices, counters) are sized as figures, not as words of the set.
            .Where(e => e.Label.Settings.AutoSize && e.Label.Text.Any(char.IsLetter))
            .Select(e => (e.View, e.Label, InView: e.Label.RectTransform.RectIn(e.Label.RectTransform.Root)))
            .GroupBy(e => (e.View, Set: SetOf(e.Label, e.InView)))
            .Where(g => g.Count() > 1);
        foreach (var set in sets)
        {
            foreach (var (view, label, rect) in set)
            {
                var beside = set.Where(n => n.InView.XMax <= rect.XMin + 1f || n.InView.XMin >= rect.XMax - 1f)
                    .Select(n => n.Label).OrderByDescending(n => n.RenderedFontSize).FirstOrDefault();
                if (beside is { } neighbour && label.RenderedFontSize < neighbour.RenderedFontSize * NeighbourRatio)
                {
                    problems.Add($"{view}/{PathOf(label)}: \"{label.Text}\" at {label.RenderedFontSize:0} beside \"{neighbour.Text}\" at {neighbour.RenderedFontSize:0}");
                }
            }
        }
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} texts shrink far below their neighbours:\n" + string.Join("\n", problems));
    }

    /// <summary>How much smaller than the text beside it a text of a set may get before it reads as a mistake.</summary>
    private const float NeighbourRatio = 0.8f;

    /// <summary>A set: texts of one size range in equal rectangles whose middles lie on one line across the view.</summary>
    private static (int Width, int Height, int MaxSize, int Y) SetOf(Label label, UiRect inView) =>
        ((int)MathF.Round(label.RectTransform.Size.X), (int)MathF.Round(label.RectTransform.Size.Y),
            (int)MathF.Round(label.Settings.MaxSize), (int)MathF.Round(inView.Center.Y / 8f));

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_every_view_has_a_glyph_in_the_faces_chosen(Language language)
    {
        var missingFonts = MissingFontFiles();
        Skip.If(missingFonts.Count > 0, $"the fonts the README names are not installed: {string.Join(", ", missingFonts)}");
        var problems = new List<string>();
        foreach (var (view, label) in LabelsOfEveryView(language))
        {
            var fonts = label.Fonts ?? FontSet.Default;
            var missing = label.Text.EnumerateRunes()
                .Where(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r) && r.Value != 0x200B)
                .Where(r => fonts.Resolve(r.Value, label.Bold).Face.GetGlyph(r.Value) == 0)
                .Select(r => $"{r} (U+{r.Value:X4})").Distinct().ToList();
            if (missing.Count > 0)
            {
                problems.Add($"{view}/{PathOf(label)}: \"{label.Text}\" lacks {string.Join(" ", missing)}");
            }
        }
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} texts with missing glyphs:\n" + string.Join("\n", problems));
    }

    /// <summary>Opens each view with a template (once) in the language and yields its labels, hidden ones too.</summary>
    private IEnumerable<(string View, Label Label)> LabelsOfEveryView(Language language)
    {
        _kit.RunUntilInitialized();
        var registry = _kit.Registry;
        registry.LocalizationSystem.LoadLanguage(language);
        var templates = _kit.Host.Runtime.Resources.Templates;
        var container = ((UISystem)registry.UISystem).Data!.ViewContainer!;
        var opened = new List<(string, SceneObject)>();
        // Every view, and the saga map's own templates, which the home screen fills in as it scrolls.
        var names = Enum.GetValues<Views>().Distinct().Select(v => v.ToString()).Concat([QVKit.Meta.SagaMapTemplates.LevelCell, QVKit.Meta.SagaMapTemplates.MapView]);
        foreach (var view in names)
        {
            if (templates.Get(view) is not { } template)
            {
                continue;
            }
            var instance = SceneObject.Instantiate(template);
            instance.Transform.SetParent(container, worldPositionStays: false);
            if (instance.Transform is RectTransform rect)
            {
                rect.OffsetMin = System.Numerics.Vector2.Zero;
                rect.OffsetMax = System.Numerics.Vector2.Zero;
            }
            opened.Add((view, instance));
        }
        _kit.Host.Step();
        output.WriteLine($"{language}: {opened.Count} views");
        foreach (var (view, instance) in opened)
        {
            foreach (var label in instance.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (!string.IsNullOrWhiteSpace(label.Text) && label.RectTransform.Size is { X: > 0f, Y: > 0f })
                {
                    yield return (view, label);
                }
            }
        }
    }

    /// <summary>Placeholders stand for numbers and times the views fill in; a wide sample stands in for them.</summary>
    private static string SampleArguments(string text) => Placeholder().Replace(text, "88");

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    private static string PathOf(Label label)
    {
        var names = new List<string>();
        for (Transform? t = label.Transform; t is not null && t.Parent is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
            if (t.Parent.SceneObject.Name == "ViewContainer")
            {
                break;
            }
        }
        names.Reverse();
        return string.Join("/", names.Skip(1));
    }

    private static List<string> MissingFontFiles()
    {
        var typography = File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Assets", "Systems", "TypographyManager.json"));
        // A font counts as installed when any of the paths it may live at exists.
        return [.. FontPath().Matches(typography).Select(m => m.Value).Distinct()
            .GroupBy(Path.GetFileName).Where(g => !g.Any(File.Exists)).Select(g => g.Key!)];
    }

    [GeneratedRegex(@"/[^""]+\.ttf")]
    private static partial Regex FontPath();
}
