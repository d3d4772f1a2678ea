/*
 * Opens the journey offer's popups on demand, without a back end. Build installs configs, store
 * and journey settings, then initializes the kit's systems in a fixed order before attaching the
 * driver that acts on presses. The menu's click listeners only record a button index in a static
 * field; the driver's next Update takes it, puts the journey in the wanted state through its own
 * calls, and opens the matching view. Button order therefore ties the caption table, the tap
 * positions and the driver's switch together: a change to one needs the same change in the others.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using Tintora.Core;
using Tintora.Level.Loading;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes;

/// <summary>
/// The journey offer's popups on the shipped configuration, the journey switched on with a window open all day: a
/// column of buttons seeds a cycle and opens the finish popup in its last-chance, collect and continue modes, the
/// purchase popup and the info page. A script taps them by position (<see cref="ButtonFraction"/>).
/// </summary>
public static class JourneyOfferPopupsScene
{
    private static readonly (string Name, string Caption)[] Buttons =
        [("LastChance", "Last chance"), ("Collect", "Collect"), ("Continue", "Continue"), ("Purchase", "Purchase"), ("Info", "Info")];

    /// <summary>Where the i-th button stands on the screen, as fractions from the top left (for <c>tapAt</c>).</summary>
    public static Vector2 ButtonFraction(int index) => new(0.5f, 0.3f + index * 0.1f);

    /// <summary>
    /// Systems are used only after Configs is installed, and the driver is attached last, so no
    /// press is acted on before every module has been initialized.
    /// </summary>
    public static void Build(Scene scene)
    {
        if (!Configs.IsInstalled)
        {
            ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        }
        var registry = Configs.SystemConfigs;
        var menu = Menu();
        MainSceneUi.Build();
        // A store that sells the shipped listing and pays at once: prices and purchases without a back end.
        var store = new Platform.Store.ScriptedStore();
        // The listing is read from the content folder beside the executable; a missing file or a
        // product without an Id or Price throws here instead of leaving a half-filled store.
        var listing = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Backend", "store-listing.json")));
        foreach (var product in listing["Products"]!)
        {
            // Invariant culture makes a price such as "4.99" parse the same on a machine whose
            // decimal separator is a comma.
            store.Sell((string)product["Id"]!, decimal.Parse((string)product["Price"]!, System.Globalization.CultureInfo.InvariantCulture),
                (string)product["Currency"]!, (string?)product["Title"]);
        }
        (Platform.PlatformServices.Current with { Store = store }).Install(Runtime.Current);
        registry.PreInitialization();
        // Every button but Info drives the journey, so building stops here when there is none.
        var journey = JourneySystem.Find(registry) ?? throw new InvalidOperationException("[jo-popups] The shipped live-event manager holds no journey.");
        // Every day, all day: the seeded cycle never waits for its window.
        journey.OnConfigUpdate(JToken.Parse("""{"IsEnabled": true, "UnlockingLevel": 1, "DaysOfWeek": [0, 1, 2, 3, 4, 5, 6], "StartHour": 0, "EventDuration": 86400, "StartTime": 0}"""));
        registry.ThemeSystem.Initialize();
        registry.LocalizationSystem.Initialize();
        registry.CRRunnerSystem.Initialize();
        // The clock is handed the runner that was initialized one line earlier; keep the two in
        // this order.
        registry.ClockSystem.Initialize(registry.CRRunnerSystem);
        registry.HapticSystem.Initialize();
        registry.SoundSystem.Initialize();
        registry.CurrencySystem.Initialize();
        registry.UISystem.Initialize();
        registry.RewardSystem.Initialize();
        registry.IAPSystem.Initialize();
        registry.IAPLifeCycle.Initialize();
        ((QVKit.Boosters.BoostersSystem)registry.BoostersSystem).Initialize();
        registry.RewardAnimationSystem.Initialize();
        registry.SeasonalThemeSystem.Initialize();
        // Array order is initialization order. The casts throw if the installed level or profile
        // system is not a module.
        foreach (var module in new QVKit.IModule[] { (QVKit.IModule)registry.LevelSystem, (QVKit.IModule)registry.IProfileSystem, registry.IAPOffersSystem, registry.LiveOpsSystem,
            registry.PopupSystem, registry.AnalyticsSystem,
            registry.LivesSystem, registry.PreLevelPowerupsSystem })
        {
            module.Initialize();
        }
        var driver = menu.SceneObject.AddComponent<JourneyOfferPopupsDriver>();
        driver.Journey = journey;
        Log.Info($"[jo-popups] journey {journey.CurrentStateKey}, {journey.GetTierSystem().GetTotalTiers()} tiers.");
    }

    /// <summary>
    /// Builds the canvas and its buttons. ButtonFraction measures y from the top while the anchors
    /// measure it from the bottom, hence 1 - y: button 0 at 0.3 gets anchor 0.7, and button 4 at
    /// 0.7 gets 0.3.
    /// </summary>
    private static RectTransform Menu()
    {
        var root = RectTransform.Create("JourneyOfferPopups");
        root.SceneObject.AddComponent<Canvas>();
        Shade(Rounded(Fill("Sky", root), Color.White, 0f), Color.FromHex("#8EC9FF"), Color.FromHex("#FBD3F0"));
        var title = Place("Title", root, new Vector2(0.5f, 0.82f), new Vector2(900f, 140f));
        Label(title, 80f, Color.White, bold: true).Text = "Journey popups";
        for (var i = 0; i < Buttons.Length; i++)
        {
            var at = ButtonFraction(i);
            var (button, look) = ButtonLook.Build(root, Buttons[i].Name, new Vector2(0.5f, 1f - at.Y), new Vector2(560f, 140f), Vector2.Zero,
                LocalizedTextKeys.None, i < 3 ? UIColor.Blue : UIColor.Purple, ButtonLook.InstalledConfigs());
            // The button is built with the None key, so its caption is set here as literal text.
            look.Texts[0].SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Buttons[i].Caption });
            // Each listener needs its own copy, because a for loop shares one variable: capturing
            // i would make every button send 5, which lands in the switch's default branch.
            var index = i;
            button.OnClick.AddListener(() => JourneyOfferPopupsDriver.Pressed(index));
        }
        return root;
    }

    /// <summary>Seeds the cycle each button asks for and opens its popup.</summary>
    private sealed class JourneyOfferPopupsDriver : Component
    {
        /// <summary>
        /// Holds one pending press, -1 meaning none; a second press before the next Update replaces
        /// the first. It is static because the menu's listeners are made before the driver exists.
        /// </summary>
        private static int _pressed = -1;

        public JourneySystem? Journey { get; set; }

        public static void Pressed(int index) => _pressed = index;

        protected override void Update()
        {
            // Leaving without clearing the field keeps a press pending until Journey is set.
            if (_pressed < 0 || Journey is not { } journey)
            {
                return;
            }
            var index = _pressed;
            // Cleared before acting, so one press opens one popup even though Update runs again
            // next frame.
            _pressed = -1;
            var ui = Configs.SystemConfigs.UISystem;
            switch (index)
            {
                // Not purchased: the finish popup comes up in its last-chance mode.
                case 0:
                    Finished(journey, levels: 5, purchased: false, claimAll: false);
                    break;
                // Purchased with the reached tiers left unclaimed: there is something to collect.
                case 1:
                    Finished(journey, levels: 3, purchased: true, claimAll: false);
                    break;
                // Purchased and every claimable tier already claimed: only continuing is left.
                case 2:
                    Finished(journey, levels: 2, purchased: true, claimAll: true);
                    break;
                case 3:
                    Running(journey, levels: 4);
                    ui.ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, null));
                    break;
                default:
                    ui.ShowView(new UIViewDataModel(Views.JourneyOfferInfoView, null));
                    break;
            }
        }

        /// <summary>A new cycle, joined, with <paramref name="levels"/> on its counter.</summary>
        private static void Running(JourneySystem journey, int levels)
        {
            // The cycle has to be available before it is joined, and joined before progress is
            // reported. The loop starts at 1, so levels: 4 reports three single steps after the
            // join, and levels: 1 reports none.
            journey.TransitionToNextState(LiveOpsStates.Available);
            journey.EventJoined();
            for (var i = 1; i < levels; i++)
            {
                journey.UpdateEventProgress(1);
            }
        }

        /// <summary>
        /// Order matters: progress first, then the purchase, then the claims, which pick tiers by
        /// the state they have at that point, and only then the move to Finish that precedes the
        /// popup.
        /// </summary>
        private static void Finished(JourneySystem journey, int levels, bool purchased, bool claimAll)
        {
            Running(journey, levels);
            if (purchased)
            {
                journey.OnJourneyOfferPurchased();
            }
            if (claimAll)
            {
                // ToList fixes the set of tiers before the first claim, so claiming cannot disturb
                // the query while it is being walked.
                foreach (var tier in journey.GetTierSystem().Tiers.Where(t => t.TierState == JourneyOfferTierState.Claimable).ToList())
                {
                    journey.OnTierClaimed(tier.TierId);
                }
            }
            journey.TransitionToNextState(LiveOpsStates.Finish);
            journey.ShowPopup(Views.JourneyOfferFinishView);
        }
    }
}
