using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.Assets;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The HUD widget of each level mode, built under the top bar: the star timer bar, the basic clock, or nothing for
/// the modes whose widgets live elsewhere. Widgets are laid out in a 620 × 150 box centred on their parent.
/// </summary>
public static partial class LevelViewTemplates
{
    public static readonly Vector2 BarSize = new(560f, 56f);
    public static readonly Color BarTop = Color.FromHex("#7BE495");
    public static readonly Color BarBottom = Color.FromHex("#2DBE6C");
    public static readonly Color FreezeColor = Color.FromHex("#7FD3FF");

    /// <summary>Registers every mode's widget under its name in <see cref="LevelViewNames"/>, unless one is registered already.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, LevelViewNames.NoTimerLevelView, p => Place("NoTimerLevelView", p, new Vector2(0.5f), Vector2.Zero).SceneObject.AddComponent<NoTimerLevelView>());
        Add(templates, LevelViewNames.BasicTimerLevelView, BasicClock);
        Add(templates, LevelViewNames.StarsTimerLevelView, StarsTimerBar);
        Add(templates, LevelViewNames.StarsLevelView, StarsRow);
        Add(templates, LevelViewNames.MovesLevelView, MovesCounter);
    }

    /// <summary>The widget the views data names, under <paramref name="parent"/>, not yet initialised.</summary>
    /// <exception cref="KeyNotFoundException">No template is registered under the name.</exception>
    public static BaseLevelView Create(BaseLevelViewsData viewsData, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(viewsData);
        var built = SceneObject.Instantiate(viewsData.LevelView, parent);
        return built.GetComponentInChildren<BaseLevelView>(true)
            ?? throw new InvalidOperationException($"The template {viewsData.LevelView} carries no level view.");
    }

    /// <summary>Registers the widget in a holder that fills whatever it is put under; the widget centres itself in it.</summary>
    private static void Add(TemplateRegistry templates, string name, Func<RectTransform, BaseLevelView> build) =>
        KitViewTemplates.Add(templates, name, () =>
        {
            var holder = RectTransform.Create(name[(name.LastIndexOf('/') + 1)..] + "Holder");
            holder.Stretch();
            build(holder);
            return holder.SceneObject;
        });

    /// <summary>The star timer bar: a rounded trough, a draining green fill, three star markers on it and the freeze overlay.</summary>
    public static StarsTimerLevelView StarsTimerBar(RectTransform parent)
    {
        var root = Place("StarsTimerLevelView", parent, new Vector2(0.5f), new Vector2(620f, 150f));
        var bar = Place("Bar", root, new Vector2(0.5f), BarSize);
        var radius = BarSize.Y * 0.5f;
        Rounded(Place("Edge", bar, new Vector2(0.5f), BarSize + new Vector2(16f), new Vector2(0f, -3f)), Color.FromHex("#2C2F5E").WithAlpha(0.18f), radius + 8f);
        var trough = Rounded(Place("Trough", bar, new Vector2(0.5f), BarSize), Color.White, radius);
        var fill = HorizontalFill(bar, 6f, radius - 6f, BarTop, BarBottom);
        Rounded(Place("Gloss", fill.RectTransform, new Vector2(0.5f, 1f), new Vector2(BarSize.X - 60f, 10f), new Vector2(0f, -9f)), Color.White.WithAlpha(0.35f), 5f);
        var markers = Place("Markers", bar, new Vector2(0.5f), BarSize);

        var view = root.SceneObject.AddComponent<StarsTimerLevelView>();
        FreezeOverlay(bar, view);
        view.TimerBar = fill;
        view.TimerBarBg = trough;
        view.MarkerParent = markers;
        view.BumpTarget = bar;
        view.ViewConfigs = new StarTimerViewConfigs
        {
            ProgressStartPosX = -BarSize.X * 0.5f,
            ProgressEndPosX = BarSize.X * 0.5f,
            StarView = StarMarker,
        };
        return view;
    }

    /// <summary>One star marker: a dark star a little larger than the gold star over it.</summary>
    public static StarsTimerView StarMarker(Transform parent)
    {
        var root = Place("Star", parent, new Vector2(0.5f), new Vector2(104f));
        Icon("Shadow", root, IconKind.StarFull, new Vector2(0.5f), 112f, new Vector2(0f, -6f), new Color(0.1f, 0.1f, 0.3f, 0.22f));
        var baseStar = Icon("Base", root, IconKind.StarFull, new Vector2(0.5f), 108f);
        var fill = Icon("Fill", root, IconKind.StarFull, new Vector2(0.5f), 92f);
        var marker = root.SceneObject.AddComponent<StarsTimerView>();
        marker.StarBaseImage = baseStar;
        marker.StarFillImage = fill;
        return marker;
    }

    /// <summary>The basic clock: a round dial with the clock icon beside a dark digital plate of minutes and seconds.</summary>
    public static BasicTimerLevelView BasicClock(RectTransform parent)
    {
        var root = Place("BasicTimerLevelView", parent, new Vector2(0.5f), new Vector2(360f, 130f));
        var container = Place("Clock", root, new Vector2(0.5f), new Vector2(360f, 130f));
        var bg = Rounded(Place("Shadow", container, new Vector2(0.5f), new Vector2(340f, 110f), new Vector2(0f, -8f)), Color.Black, 55f);
        var digital = Rounded(Place("Digital", container, new Vector2(0.5f), new Vector2(300f, 104f), new Vector2(30f, 0f)), Color.White, 52f);
        var text = Label(Fill("Time", digital.Transform, 86f, 6f, 20f, 6f), 70f, Color.White, bold: true);
        text.Text = "00:00";
        var dial = Rounded(Place("Dial", container, new Vector2(0f, 0.5f), new Vector2(130f), new Vector2(65f, 0f)), Color.White, 65f);
        Icon("Icon", dial.Transform, IconKind.Clock, new Vector2(0.5f), 110f);

        var view = root.SceneObject.AddComponent<BasicTimerLevelView>();
        FreezeOverlay(digital.RectTransform, view);
        view.TimerText = text;
        view.ClockParentRectTransform = root;
        view.ClockContainer = container;
        view.ClockBg = bg;
        view.ClockDial = dial;
        view.DigitalClockBg = digital;
        view.ApplyTheme(Theme.ThemeType.Light);
        digital.Color = view.TimerViewConfigs.DefaultDigitalClockColor;
        dial.Color = view.TimerViewConfigs.ClockDialNormalColor;
        return view;
    }

    /// <summary>The icy cover of a frozen timer over <paramref name="over"/>: its own draining fill and the freeze's whole seconds.</summary>
    private static void FreezeOverlay(RectTransform over, BaseLevelTimerView view)
    {
        var root = Fill("Freeze", over);
        var size = over.SizeDelta;
        var radius = MathF.Min(size.X, size.Y) * 0.5f;
        Rounded(Fill("Ice", root), Color.FromHex("#E6F6FF"), radius);
        var fill = HorizontalFill(root, 6f, MathF.Max(0f, radius - 6f));
        fill.Color = FreezeColor;
        // Deep ink: readable on the pale ice as on the blue fill while it drains.
        var seconds = Label(Fill("Seconds", root), size.Y * 0.7f, Color.FromHex("#16426F"), bold: true);
        seconds.Text = "0";
        root.SceneObject.SetActive(false);
        view.TimeBarObject = root.SceneObject;
        view.FreezeTimeBar = fill;
        view.FreezeTimerText = seconds;
    }
}
