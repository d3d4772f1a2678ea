/*
 * Checks that a level introducing a mechanic holds its start flow on an unlock screen until the
 * player claims it, and that the screen is not repeated. FlowKit plays a level by index, the
 * MechanicUnlockSystem keeps one shown flag per mechanic, and the flow's PendingStep tells whether
 * the start is still waiting. The flags are also tested as saved text, both written and read back
 * from damaged input. Further tests hold the shipped catalogue to having a presentation for every
 * mechanic it introduces, and measure the screen's heading against the HUD with the Find and
 * Bounds helpers.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level;
using QVKit.Level.Mechanics;
using QVKit.UIView;
using Tintora.Level.Loading;
using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Kit.Level.Mechanics;

/// <summary>The unlock screen of the shipped catalogue's first mechanic level, played through the start flow.</summary>
[Trait("Category", "Game")]
public sealed class MechanicUnlockTests
{
    /// <summary>Index of the shipped level that introduces arrow blocks.</summary>
    private const int ArrowLevel = 7;

    private static MechanicUnlockSystem Unlock(FlowKit kit) => kit.Kit.Registry.MechanicUnlockSystem;

    /// <summary>
    /// Level 0 is of the Normal type, which stands for no mechanic. The empty PendingStep shows
    /// that the start flow ran through and is not waiting behind a hidden screen.
    /// </summary>
    [Fact]
    public void A_level_with_no_new_mechanic_never_shows_the_screen()
    {
        using var kit = new FlowKit();
        kit.Play(0);

        Assert.Equal(MechanicTypes.Normal, kit.Kit.Registry.LevelSystem.ActiveLevelData!.MechanicType);
        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.MechanicsUnlock));
        Assert.Null(kit.Flow.LevelStartFlow.Queue.PendingStep);
    }

    [Fact]
    public void The_first_start_shows_the_mechanic_and_the_start_goes_on_only_at_the_claim_and_never_again_after_a_restart()
    {
        // Two kits use this folder one after the other, which plays a relaunch of the game. The
        // first is disposed before the second opens, and the folder is deleted only after both are
        // gone.
        var data = Directory.CreateTempSubdirectory("mechanic-unlock-").FullName;
        try
        {
            using (var kit = new FlowKit(data))
            {
                // The boosters unlocked by then have had their own screens.
                var boosters = kit.Kit.Registry.BoostersSystem;
                foreach (var type in boosters.Boosters)
                {
                    boosters.GetBooster(type).UnlockPopupShown();
                }
                kit.Play(ArrowLevel);
                Assert.Equal(MechanicTypes.ArrowBlock, kit.Kit.Registry.LevelSystem.ActiveLevelData!.MechanicType);
                var view = Assert.IsType<MechanicUnlockView>(kit.Kit.Registry.UISystem.GetView(Views.MechanicsUnlock));
                Assert.True(kit.Kit.Registry.UISystem.IsViewActive(Views.MechanicsUnlock));
                Assert.Equal(MechanicTypes.ArrowBlock, view.ShownMechanic);
                Assert.Equal("ShowMechanicScreen", kit.Flow.LevelStartFlow.Queue.PendingStep);
                // Three seconds of frames pass without a claim, and the step is still pending: the
                // screen does not time out.
                kit.Kit.Host.RunFrames(30, 0.1);
                Assert.Equal("ShowMechanicScreen", kit.Flow.LevelStartFlow.Queue.PendingStep);

                view.OnClaimClicked();
                kit.Kit.Host.RunFrames(2);
                Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.MechanicsUnlock));
                Assert.Null(kit.Flow.LevelStartFlow.Queue.PendingStep);

                kit.Play(ArrowLevel);
                Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.MechanicsUnlock));
                kit.Kit.Host.RunFrames(2);
            }
            using (var relaunched = new FlowKit(data))
            {
                // The flag was read from the folder the first kit wrote to, so the screen stays
                // away after a relaunch as well as after a replay in the same session.
                Assert.True(Unlock(relaunched).ShownFlags.Single(f => f.MechanicType == MechanicTypes.ArrowBlock).Shown);
                relaunched.Play(ArrowLevel);
                Assert.False(relaunched.Kit.Registry.UISystem.IsViewActive(Views.MechanicsUnlock));
                Assert.Null(relaunched.Flow.LevelStartFlow.Queue.PendingStep);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Nothing is claimed in this test, yet ArrowBlock is saved as shown, so presenting the
    /// mechanic is enough to set its flag. The other entries must stay false.
    /// </summary>
    [Fact]
    public void The_flags_persist_one_entry_per_mechanic_in_value_order_with_integer_types()
    {
        using var kit = new FlowKit();
        kit.Play(ArrowLevel);
        Unlock(kit).TryShowMechanicUnlockScreen(() => { });

        var saved = JObject.Parse(Unlock(kit).ShownFlagsText);
        var entries = Assert.IsType<JArray>(saved["MechanicsData"]);
        var values = Enum.GetValues<MechanicTypes>();
        Assert.Equal(values.Length, entries.Count);
        // Enum.GetValues returns the values in numeric order, so entry i must belong to values[i].
        // The type is saved as a number and not as a name.
        for (var i = 0; i < values.Length; i++)
        {
            Assert.Equal(JTokenType.Integer, entries[i]["MechanicType"]!.Type);
            Assert.Equal((int)values[i], entries[i]["MechanicType"]!.Value<int>());
            Assert.Equal(values[i] == MechanicTypes.ArrowBlock, entries[i]["Shown"]!.Value<bool>());
        }
    }

    /// <summary>
    /// Whatever the text holds, initialising yields one flag for each enum value, in order. In the
    /// last case the flag for 4, StripedBlock, is kept as shown, the unknown 99 is dropped and the
    /// missing mechanics are filled in as not shown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{ not json")]
    [InlineData("""{"MechanicsData":[{"MechanicType":4,"Shown":true},{"MechanicType":99,"Shown":true}]}""")]
    public void Blank_broken_or_partial_text_starts_every_other_mechanic_unpresented(string text)
    {
        using var kit = new FlowKit();
        var unlock = Unlock(kit);
        unlock.ShownFlagsText = text;

        unlock.InitializeStateData();

        Assert.Equal(Enum.GetValues<MechanicTypes>(), unlock.ShownFlags.Select(f => f.MechanicType));
        // Only the last text contains type 4, so in the three others the expected value is false
        // for every flag.
        Assert.All(unlock.ShownFlags, f => Assert.Equal(text.Contains("\"MechanicType\":4,") && f.MechanicType == MechanicTypes.StripedBlock, f.Shown));
    }

    /// <summary>
    /// The expected list is in order of first appearance across the levels, so moving a level can
    /// break it as well as adding a mechanic. Each mechanic needs exactly one view config, and its
    /// sprite name must be among the known pictures.
    /// </summary>
    [Fact]
    public void Every_mechanic_a_shipped_level_introduces_has_its_presentation_and_a_picture()
    {
        using var kit = new FlowKit();
        var introduced = kit.Kit.Registry.LevelSystem.Levels.Select(l => l.MechanicType).Where(m => m != MechanicTypes.Normal).Distinct().ToList();

        Assert.Equal([MechanicTypes.ArrowBlock, MechanicTypes.StripedBlock, MechanicTypes.ColorTile, MechanicTypes.DoubleLayerBlock,
            MechanicTypes.ToggleGate, MechanicTypes.FrozenGate, MechanicTypes.SizeShiftingGate, MechanicTypes.ColorSwitchingGate,
            MechanicTypes.ColorSwappingGate, MechanicTypes.MovingGateBlocker, MechanicTypes.ConnectedBlocks, MechanicTypes.CounterBrackets,
            MechanicTypes.FrozenBlock, MechanicTypes.QuestionMarkBlock, MechanicTypes.WoodenBlock, MechanicTypes.MoveableWood,
            MechanicTypes.LockedBlock, MechanicTypes.ScrewedBlock, MechanicTypes.ScrewedGate,
            MechanicTypes.ToggleBlock, MechanicTypes.ColorSwappingBlock, MechanicTypes.BombBlock, MechanicTypes.ExitBombBlock], introduced);
        foreach (var mechanic in introduced)
        {
            var configs = Assert.Single(Unlock(kit).MechanicViewConfigs, c => c.MechanicType == mechanic);
            Assert.Contains(configs.MechanicSprite, MechanicPictures.Names);
        }
    }

    [Fact]
    public void A_catalogue_whose_level_introduces_a_mechanic_without_a_presentation_is_refused_naming_the_level()
    {
        using var kit = new FlowKit();
        var catalogue = Assert.IsAssignableFrom<BaseLevelDataSystem>(kit.Kit.Registry.LevelSystem.LevelMode.LevelData);
        // StripedBlock is taken out of an otherwise full list, so the validator must report
        // exactly one problem; a second one would mean that the shipped catalogue breaks another
        // rule.
        var presented = Unlock(kit).MechanicViewConfigs.Select(c => c.MechanicType).Where(m => m != MechanicTypes.StripedBlock).ToList();

        var problem = Assert.Single(LevelCatalogueValidator.Validate(catalogue, LevelRecordFiles.ForRuntime(), presented));

        Assert.Contains("level-11", problem);
        Assert.Contains("StripedBlock has no presentation", problem);
    }

    /// <summary>The heading is written clear of the gameplay HUD (its bar with pause and theme, and the counters) at every window shape.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1125, 2436)]
    [InlineData(1080, 1350)]
    [InlineData(1600, 900)]
    [InlineData(768, 1024)]
    public void The_heading_stays_clear_of_the_hud_at_every_window_shape(int width, int height)
    {
        using var kit = new FlowKit();
        // The window gets its shape before the level is played, so the screen is opened at the
        // size under test.
        kit.Kit.Host.Runtime.Screen.Resize(width, height);
        kit.Play(ArrowLevel);
        var ui = kit.Kit.Registry.UISystem;
        Assert.True(ui.IsViewActive(Views.MechanicsUnlock));
        kit.Kit.Host.RunFrames(60);

        var view = ui.GetView(Views.MechanicsUnlock);
        var heading = Bounds(Find(view.Transform, "Heading"));
        var hud = ui.GetView(Views.GameplayView).Transform;
        foreach (var name in new[] { "TopHud", "CoinCounter", "LivesCounter" })
        {
            // A HUD part that is absent or inactive covers nothing and is skipped, whereas a
            // missing heading makes Find throw.
            if (FindOrNull(hud, name) is not { } part)
            {
                continue;
            }
            var b = Bounds(part);
            // Two rectangles overlap only if their ranges cross on both axes. The comparisons are
            // strict, so edges that merely touch pass.
            var overlaps = heading.Min.X < b.Max.X && b.Min.X < heading.Max.X && heading.Min.Y < b.Max.Y && b.Min.Y < heading.Max.Y;
            Assert.False(overlaps, $"At {width}x{height} the heading {heading.Min}-{heading.Max} overlaps the HUD's {name} {b.Min}-{b.Max}.");
        }
        var screen = Bounds((Engine.UI.RectTransform)view.Transform);
        // The heading is held to the left, right and upper limits of the screen; its lower edge is
        // not checked.
        Assert.True(heading.Max.Y <= screen.Max.Y && heading.Min.X >= screen.Min.X && heading.Max.X <= screen.Max.X, $"At {width}x{height} the heading leaves the screen.");
    }

    private static Engine.UI.RectTransform Find(Engine.Transform root, string name) =>
        FindOrNull(root, name) ?? throw new Xunit.Sdk.XunitException($"No {name} under {root.SceneObject.Name}.");

    /// <summary>
    /// Searches depth first and returns the first match, going through one child's whole subtree
    /// before its next sibling. The root itself is not tested. A child with the right name that is
    /// inactive or not a RectTransform is passed over, but the search still goes on below it.
    /// </summary>
    private static Engine.UI.RectTransform? FindOrNull(Engine.Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name && child is Engine.UI.RectTransform rect && child.SceneObject.ActiveInHierarchy)
            {
                return rect;
            }
            if (FindOrNull(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives the axis-aligned box around the four world corners, leaving out Z. Min starts at the
    /// largest float and max at the smallest, so the first corner replaces both.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = System.Numerics.Vector2.Min(min, new(c.X, c.Y));
            max = System.Numerics.Vector2.Max(max, new(c.X, c.Y));
        }
        return (min, max);
    }
}
