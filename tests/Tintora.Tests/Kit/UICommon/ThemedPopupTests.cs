/*
 * Checks how a popup follows the colour theme and the seasonal theme, from its frame and labels to
 * its opening animation and decoration. The constructor boots a kit, fixes the light theme and
 * registers a template that builds the popup in code, so each test starts from the same look.
 * Tests then show, load or hide that popup through the UI system and read its parts from ViewRefs.
 * Seasonal tests load the view first and give its frame a Season, which must be in place before
 * the show that reads it.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Localization;
using QVKit.Subscriptions;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;

namespace Tintora.Tests.Kit.UICommon;

[Trait("Category", "Game")]
public sealed class ThemedPopupTests : IDisposable
{
    private const Views Popup = Views.GameSettings;
    private readonly KitHost _kit = new();

    public ThemedPopupTests()
    {
        // Initialisation comes first because the theme and template calls below work on the
        // systems it brings up.
        _kit.RunUntilInitialized();
        // A known starting theme: the tests switch to Dark and need a colour that really changes.
        _kit.Registry.ThemeSystem.ApplyTheme(ThemeType.Light);
        // The template is keyed by the view's enum name, and its factory runs only when the popup
        // is loaded, not here.
        _kit.Host.Runtime.Resources.Templates.Register(new Template(Popup.ToString(), () =>
        {
            var root = KitViewTemplates.Root(Popup);
            var parts = PopupLook.Build(root, new Vector2(900f, 800f), LocalizedTextKeys.GameSettings_Heading);
            // The role ties this label to the theme's Text1 colour. Without one it would stay
            // black, as the plain label does in the re-enabling test.
            UiNodes.Text(UiNodes.Fill("Body", parts.Content), LocalizedTextKeys.GameSettings_DarkMode, 50f, Color.Black, role: ThemeTextType.Text1);
            var view = root.SceneObject.AddComponent<SamplePopupView>();
            view.ViewType = Popup;
            var refs = root.SceneObject.AddComponent<SamplePopupViewRefs>();
            // The refs carry the built parts to the view, and the tests reach the overlay,
            // container and frame only through them.
            refs.Overlay = parts.Overlay;
            refs.ContainerRect = parts.Container;
            refs.PopupView = parts.Frame;
            view.ViewRefs = refs;
            return root.SceneObject;
        }));
    }

    private ThemeSystem Themes => _kit.Registry.ThemeSystem;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Switching_the_theme_recolours_an_open_popup_frame_and_a_themed_label_at_once()
    {
        var view = (SamplePopupView)_kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        var frame = view.ViewRefs.PopupView!;
        var label = view.SceneObject.GetComponentInChildren<AdaptiveText>(false)!.Label!;
        var dark = Themes.GetThemeProperty(ThemeType.Dark).MainProperties;
        // Guards the test itself: if the dark panel colour were already showing, the check after
        // the switch would pass without any recolouring.
        Assert.NotEqual(dark.PopupBG, frame.PopupImage!.Color);

        Themes.ApplyTheme(ThemeType.Dark);

        // No frame runs between the switch and these checks, so the recolouring has to happen
        // inside ApplyTheme.
        Assert.Equal(dark.PopupBG, frame.PopupImage.Color);
        // The base colour is looked up by the frame's own Color key, so it depends on both the
        // theme and the kind of frame.
        Assert.Equal(dark.PopupViewConfigs[frame.Color].BaseColor, frame.BaseImage!.Color);
        Assert.Equal(dark.TextsData[ThemeTextType.Text1].TextColor, label.Color);
    }

    [Fact]
    public void A_hidden_popup_keeps_its_look_until_its_next_show()
    {
        var view = (SamplePopupView)_kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        // The panel reference is kept across hide and show, so the last check also relies on the
        // same instance being shown again.
        var panel = view.ViewRefs.PopupView!.PopupImage!;
        var light = panel.Color;
        _kit.Registry.UISystem.HideView(Popup);

        Themes.ApplyTheme(ThemeType.Dark);
        // While hidden the popup does not react to the switch; it catches up when it is shown
        // below.
        Assert.Equal(light, panel.Color);

        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        Assert.Equal(Themes.GetThemeProperty(ThemeType.Dark).MainProperties.PopupBG, panel.Color);
    }

    [Fact]
    public void A_label_without_a_text_role_keeps_its_colour_and_one_with_a_role_follows_also_after_re_enabling()
    {
        var plain = UiNodes.Text(RectTransform.Create("Plain"), LocalizedTextKeys.Common_Play, 40f, Color.Black);
        var themed = UiNodes.Text(RectTransform.Create("Themed"), LocalizedTextKeys.Common_Play, 40f, Color.Black, role: ThemeTextType.Text2);
        // Switching the object off and on checks that following the theme survives it. A label
        // that stopped listening when disabled and did not resume would keep its old colour.
        themed.SceneObject.SetActive(false);
        themed.SceneObject.SetActive(true);

        Themes.ApplyTheme(ThemeType.Dark);

        Assert.Equal(Color.Black, plain.Label!.Color);
        Assert.Equal(Themes.GetThemeProperty(ThemeType.Dark).MainProperties.TextsData[ThemeTextType.Text2].TextColor, themed.Label!.Color);
    }

    [Fact]
    public void The_opening_starts_from_half_scale_and_half_dim_and_a_second_show_restarts_it()
    {
        var view = (SamplePopupView)_kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        var refs = view.ViewRefs;
        // No frame has run since the show, so these are the opening's first values.
        Assert.Equal(0.5f, refs.Overlay!.Color.A, 3);
        Assert.Equal(0.5f, refs.ContainerRect!.LocalScale.X, 3);

        // The step moves the scale visibly past its start; otherwise the return to 0.5 below would
        // prove nothing.
        _kit.Host.Step(0.2);
        Assert.True(refs.ContainerRect.LocalScale.X > 0.6f);
        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        Assert.Equal(0.5f, refs.Overlay.Color.A, 3);
        Assert.Equal(0.5f, refs.ContainerRect.LocalScale.X, 3);

        // Forty frames are enough for the opening to end, with the overlay at 0.99 alpha and the
        // container at full scale.
        _kit.Host.RunFrames(40);
        Assert.Equal(0.99f, refs.Overlay.Color.A, 2);
        Assert.Equal(1f, refs.ContainerRect.LocalScale.X, 3);
    }

    [Fact]
    public void A_seasonal_decoration_is_reused_for_the_same_theme_replaced_for_a_new_one_and_followed_only_while_shown()
    {
        var season = new Season();
        var winter = season.Make("Winter");
        var summer = season.Make("Summer");
        // GetView loads the popup without showing it, which leaves room to set the seasonal source
        // before the first show.
        var view = (SamplePopupView)_kit.Registry.UISystem.GetView(Popup);
        var frame = view.ViewRefs.PopupView!;
        frame.SeasonalSource = season;
        season.Current = winter;

        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        var first = frame.Decoration;
        _kit.Registry.UISystem.HideView(Popup);
        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        Assert.NotNull(first);
        // The season's data did not change between the shows, so the decoration must be the same
        // instance and not a fresh copy.
        Assert.Same(first, frame.Decoration);

        season.Change(summer);
        _kit.Host.RunFrames(1);
        Assert.NotSame(first, frame.Decoration);
        Assert.True(first!.IsDestroyed);
        // A count of 1 shows that the old decoration is gone from the container and not left
        // beside the new one.
        Assert.Equal(1, frame.SeasonalthemeContainer!.ChildCount);

        _kit.Registry.UISystem.HideView(Popup);
        var kept = frame.Decoration;
        // The popup is hidden now, so this change must not reach it, unlike the one made while it
        // was open.
        season.Change(winter);
        Assert.Same(kept, frame.Decoration);
    }

    [Fact]
    public void A_frame_that_does_not_follow_the_theme_takes_no_seasonal_decoration()
    {
        var season = new Season();
        season.Current = season.Make("Winter");
        var view = (SamplePopupView)_kit.Registry.UISystem.GetView(Popup);
        var frame = view.ViewRefs.PopupView!;
        frame.SeasonalSource = season;
        // The source does offer a decoration, so only this flag can be the reason that none
        // appears.
        frame.CanApplyTheme = false;

        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));

        Assert.Null(frame.Decoration);
    }

    /// <summary>The month's garland hangs inside its own popup's frame, so it never reaches over the HUD or a screen behind.</summary>
    [Theory]
    [InlineData(SeasonalThemeType.Christmas)]
    [InlineData(SeasonalThemeType.SpookyNight)]
    public void The_season_s_garland_lies_within_its_popup_s_frame(SeasonalThemeType month)
    {
        var season = new Season();
        season.Current = new SeasonalThemeData
        {
            MainProperties = new SeasonalThemeMainProperties
            {
                BasePopUpSeasonalThemeConfigs = new BasePopUpSeasonalThemeConfigs { TopDecoration = SeasonalDecorations.For(month) },
            },
        };
        var view = (SamplePopupView)_kit.Registry.UISystem.GetView(Popup);
        var frame = view.ViewRefs.PopupView!;
        frame.SeasonalSource = season;
        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Popup, null));
        // Lets the opening finish before measuring, since the container is still scaled down at
        // its start.
        _kit.Host.RunFrames(60);

        var rim = Bounds((RectTransform)frame.BaseImage!.Transform);
        var parts = frame.Decoration!.GetComponentsInChildren<Graphic>(false);
        // Without this check a decoration with no graphics would pass, because the loop would have
        // nothing to test.
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var b = Bounds((RectTransform)part.Transform);
            // Each side may stick out by half a unit to absorb rounding: with a rim starting at
            // -300, a part may start at -300.5 but not at -301.
            Assert.True(b.Min.X >= rim.Min.X - 0.5f && b.Max.X <= rim.Max.X + 0.5f && b.Min.Y >= rim.Min.Y - 0.5f && b.Max.Y <= rim.Max.Y + 0.5f,
                $"{part.SceneObject.Name} at {b.Min}-{b.Max} reaches out of the frame {rim.Min}-{rim.Max}.");
        }
    }

    /// <summary>
    /// Gives the axis-aligned box around the rect's four world corners, ignoring depth, so rotated
    /// parts are measured by their full extent. Starting from the largest and smallest floats lets
    /// the first corner replace both bounds.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    /// <summary>
    /// A seasonal source driven by the test. Setting Current changes the data silently, to be found
    /// at the next show, while Change also notifies the listeners.
    /// </summary>
    private sealed class Season : ISeasonalThemeSource
    {
        public bool IsBasePopUpSeasonalThemeEnabled => true;

        public SeasonalThemeData? Current { get; set; }

        public SeasonalThemeData? CurrentThemeData => Current;

        public StateSubscription<ISeasonalThemeState> StateSubscription { get; } = new();

        /// <summary>
        /// Makes data whose only decoration is an empty rect with the given name. It does not
        /// become current until the test assigns it or passes it to Change.
        /// </summary>
        public SeasonalThemeData Make(string name) => new()
        {
            Name = name,
            MainProperties = new SeasonalThemeMainProperties
            {
                BasePopUpSeasonalThemeConfigs = new BasePopUpSeasonalThemeConfigs
                {
                    TopDecoration = new Template(name, () => RectTransform.Create(name).SceneObject),
                },
            },
        };

        /// <summary>
        /// Current is set before the listeners are told, so one that reads the source during the
        /// call already sees the new data. The subscribers are refreshed before the loop reads
        /// them.
        /// </summary>
        public void Change(SeasonalThemeData data)
        {
            Current = data;
            StateSubscription.RefreshSubscribers();
            foreach (var listener in StateSubscription.Subscribers)
            {
                listener.ApplySeasonalTheme(data);
            }
        }
    }
}
