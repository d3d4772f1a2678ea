/*
 * Runs the gallery screen, which shows either a scrolling list of worlds or one world on its own
 * in 3-D. Show rebuilds the cells from the meta system and slides the list to the world in
 * progress; a cell's tap comes back through OnMetaWorldPressed, and BackButtonPressed returns to
 * the list. Both switches go through PlayCloudAnimation, which runs ShowWorld or ListState after a
 * delay. Those two keep the panels, ShownWorld and the home frame in step. Initialize must come
 * first, since it fetches the upgrade system that supplies progress and world data.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>
/// The gallery of worlds: a list from the first world at the bottom to the last at the top, opened at the world in
/// progress. An unlocked world opens, behind a cloud, fully built and swaying; the back button returns to the list.
/// Main thread.
/// </summary>
public sealed class MetaScrollView : BaseFullScreenView<MetaScrollViewRefs>, IMetaScrollViewListener
{
    public const float OpeningDuration = 0.35f;

    /// <summary>
    /// Worlds spawned so far, by world index. Hiding one only deactivates it, so a second visit
    /// reuses the instance; an entry can outlive its object, hence the IsDestroyed checks.
    /// </summary>
    private readonly Dictionary<int, BaseMetaWorld> _metaWorlds = [];
    private IMetaView? _metaViewHandler;
    private IMetaUpgrade? _metaUpgradeSystem;
    /// <summary>
    /// Set when a cloud starts and cleared just before its action runs, not when the cloud has
    /// faded out.
    /// </summary>
    private bool _cloudAnimationPlaying;
    private TweenHandle? _opening;
    private bool _homeAside;

    public bool CloudAnimationPlaying => _cloudAnimationPlaying;

    /// <summary>The world shown on its own, while one is.</summary>
    public int? ShownWorld { get; private set; }

    public IReadOnlyDictionary<int, BaseMetaWorld> ShownWorlds => _metaWorlds;

    /// <summary>The scroll the list opens with, as normalized vertical positions: from a little past the world in progress to it.</summary>
    public static (float From, float To) OpeningScroll(int inProgress, int worldCount)
    {
        // The first world maps to 0 and the last to 1; a lone world gets 0, which avoids dividing
        // by zero. With 9 worlds, index 2 gives t = 0.25 and a slide from 0.4 down to 0.25, while
        // index 4 gives t = 0.5 and a climb from 0.35 to 0.5.
        var t = worldCount <= 1 ? 0f : (float)inProgress / (worldCount - 1);
        return (inProgress < 3 ? t + 0.15f : t * 0.7f, t);
    }

    public override void Initialize()
    {
        base.Initialize();
        _metaWorlds.Clear();
        // Fetched before the cells are built, because their progress is read from it; while it is
        // null the progress counts as 0.
        _metaUpgradeSystem = Configs.SystemConfigs.MetaSystem.GetMetaUpgradeSystem(null);
        ViewRefs.ScrollerController?.Initialize();
        InitializeScrollItemsData();
        if (ViewRefs.CloudAnimator is { } clouds)
        {
            clouds.Alpha = 0f;
            clouds.CatchesPointer = false;
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Set before ListState, which may restore the home's sky through this handler.
        _metaViewHandler = model as IMetaView;
        ListState();
        _metaViewHandler?.Disable();
        var meta = Configs.SystemConfigs.MetaSystem;
        var count = meta.GetWorldDataList.Count;
        var a = InProgressIndex();
        // The cells hold the progress as it was when they were built, so each opening builds them
        // again.
        InitializeScrollItemsData();
        var (from, to) = OpeningScroll(a, count);
        ViewRefs.ScrollerController?.Reload(1f - to);
        _opening?.Kill();
        if (ViewRefs.ScrollRect is { } scroll)
        {
            var start = from;
            // The list jumps to the start position first, because the tween reads its starting
            // point from the scroll itself.
            scroll.NormalizedPosition = new Vector2(scroll.NormalizedPosition.X, start);
            _opening = Tween.To(() => scroll.NormalizedPosition.Y, v => scroll.NormalizedPosition = new Vector2(scroll.NormalizedPosition.X, v), to, OpeningDuration)
                .SetEase(Ease.OutBack).SetLink(SceneObject);
        }
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var world in _metaWorlds.Values)
        {
            HideWorld(world);
        }
        ShownWorld = null;
    }

    /// <summary>A tap on an unlocked world: behind a cloud it is shown on its own, fully built.</summary>
    public void OnMetaWorldPressed(int worldIndex)
    {
        // Taps are dropped while a switch is pending, so a second world cannot be queued behind
        // the first. Locks are not checked here: MetaScrollViewItem calls this only for an
        // unlocked cell.
        if (_cloudAnimationPlaying)
        {
            return;
        }
        var data = Configs.SystemConfigs.MetaSystem.GetMetaDataAtIndex(worldIndex);
        if (ViewRefs.BgMaterial is { } bg && data is not null)
        {
            bg.Top = data.BgTopColor;
        }
        PlayCloudAnimation(() => ShowWorld(worldIndex));
        MetaFeedback.ButtonImpact();
    }

    public void SetUserProfileIconTransform(Transform transform)
    {
        if (ViewRefs.UserProfileIconTransform is { } icon)
        {
            icon.SetParent(transform, worldPositionStays: false);
            icon.LocalPosition = new Vector3(425f, 0f, 0f);
        }
    }

    public void CloseButtonClicked()
    {
        // Brings the home back if a world was showing and does nothing from the list. Enable below
        // undoes the Disable made in Show.
        SetHomeAside(false);
        Configs.SystemConfigs.UISystem.HideView(Views.MetaScrollView);
        _metaViewHandler?.Enable();
        MetaFeedback.ButtonImpact();
    }

    public void BackButtonPressed()
    {
        foreach (var world in _metaWorlds.Values.Where(w => w.SceneObject.ActiveSelf))
        {
            var t = world.Transform;
            // Kept so that it can be put back once the world is hidden, as the shrink ends at
            // zero.
            var scale = t.LocalScale;
            t.TweenScale(Vector3.Zero, 0.25f).SetEase(Ease.InBack).SetLink(SceneObject).OnComplete(() =>
            {
                HideWorld(world);
                t.LocalScale = scale;
            });
        }
        MetaFeedback.ButtonImpact();
        PlayCloudAnimation(ListState);
    }

    protected override void AnimateIn()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        ViewRefs.HomeButton?.OnClick.AddListener(CloseButtonClicked);
        ViewRefs.BackButton?.OnClick.AddListener(BackButtonPressed);
    }

    /// <summary>
    /// With no world in progress, or one that is not in the list, this falls back to index 0, so
    /// callers never see a negative index.
    /// </summary>
    private static int InProgressIndex()
    {
        var meta = Configs.SystemConfigs.MetaSystem;
        var worlds = meta.GetWorldDataList;
        var current = meta.GetMetaInProgress;
        var index = current is null ? 0 : IndexOf(worlds, current);
        return Math.Max(index, 0);
    }

    private static int IndexOf(IReadOnlyList<MetaWorldData> worlds, MetaWorldData world)
    {
        for (var i = 0; i < worlds.Count; i++)
        {
            // Compared by instance: a copy with equal values would not be found.
            if (ReferenceEquals(worlds[i], world))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>One cell per world, the last at the top.</summary>
    private void InitializeScrollItemsData()
    {
        if (ViewRefs.ScrollerController is not { } controller)
        {
            return;
        }
        controller.Clear();
        var meta = Configs.SystemConfigs.MetaSystem;
        var worlds = meta.GetWorldDataList;
        // The number of worlds counted as finished. With 5 worlds and index 2 in progress it is 2,
        // for worlds 0 and 1; with all unlocked it is 5, so no cell is taken for the one in
        // progress.
        var a = meta.AllWorldsUnlocked ? worlds.Count : InProgressIndex();
        var p = _metaUpgradeSystem?.GetMetaProgress() ?? 0f;
        for (var i = 0; i < worlds.Count; i++)
        {
            controller.Add(new ScrollerData(this, i, a, p, worlds[i]));
        }
    }

    private void ListState()
    {
        ViewRefs.CloseMetaButtonContainer?.SceneObject.SetActive(true);
        ViewRefs.Container?.SceneObject.SetActive(true);
        ViewRefs.MetaView?.SceneObject.SetActive(false);
        ViewRefs.BgMaterial?.SceneObject.SetActive(true);
        SetHomeAside(false);
        ShownWorld = null;
    }

    private void ShowWorld(int index)
    {
        ViewRefs.CloseMetaButtonContainer?.SceneObject.SetActive(false);
        ViewRefs.Container?.SceneObject.SetActive(false);
        ViewRefs.MetaView?.SceneObject.SetActive(true);
        // The world is drawn in 3-D under the screens: the gallery's own backdrop steps aside for it.
        ViewRefs.BgMaterial?.SceneObject.SetActive(false);
        SetHomeAside(true);
        if (!_metaWorlds.TryGetValue(index, out var world) || world.IsDestroyed)
        {
            if (_metaUpgradeSystem?.GetMetaWorldAtIndex(index) is not { } data)
            {
                return;
            }
            world = WorldMetaTemplates.Spawn(data, WorldStage.Of().WorldRoot);
            _metaWorlds[index] = world;
        }
        world.SceneObject.SetActive(true);
        WorldStage.Of().SetSky(world.WorldData.BgTopColor, world.WorldData.BgBottomColor);
        WorldStage.Of().SetShown(world.SceneObject, true);
        if (world is MetaWorld built)
        {
            built.PlayMetaObjectsIdleAnimations();
        }
        var t = world.Transform;
        var scale = Vector3.One;
        // The world starts at zero, waits 0.25 s and grows for 0.25 s, so it reaches full size 0.5
        // s after the switch. Both ends are set here, so a scale left by an earlier shrink does
        // not matter.
        t.LocalScale = Vector3.Zero;
        t.TweenScale(scale, 0.25f).SetEase(Ease.OutBack).SetDelay(0.25f).SetLink(SceneObject);
        ShownWorld = index;
        if (ViewRefs.MetaWorldName is { } title)
        {
            title.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", index + 1, world.WorldData.MetaWorldName);
        }
    }

    /// <summary>While a world shows, the home's sky and bars make way for it, as they do for the building screen.</summary>
    private void SetHomeAside(bool aside)
    {
        // Only a change goes further; otherwise each ListState, even the one in the first Show,
        // would replay the home's slide-in.
        if (aside == _homeAside)
        {
            return;
        }
        _homeAside = aside;
        (_metaViewHandler as IMetaWorldView)?.SetSkyState(!aside);
        if (aside)
        {
            MetaHome.Frame?.MoveOut();
            MetaHome.Frame?.MoveOutPlayButton();
        }
        else
        {
            MetaHome.Frame?.MoveIn();
            MetaHome.SagaMainMenu?.SlideInPlayButton();
        }
    }

    private static void HideWorld(BaseMetaWorld world)
    {
        if (world.IsDestroyed)
        {
            return;
        }
        world.SceneObject.SetActive(false);
        WorldStage.Of().SetShown(world.SceneObject, false);
    }

    /// <summary>The cloud covers the screen; once it has (in real time) the action runs under it.</summary>
    private void PlayCloudAnimation(Action action)
    {
        _cloudAnimationPlaying = true;
        var config = ViewRefs.MetaScrollViewAnimationConfig;
        if (ViewRefs.CloudAnimator is { } clouds)
        {
            clouds.CatchesPointer = true;
            // The floor keeps the divisions below finite at speed 0. At speed 1 the cloud covers
            // in 0.6 s, holds for 0.4 s and clears in 0.6 s; at speed 2 each part takes half as
            // long.
            var speed = Math.Max(config.CloudAnimationSpeed, 0.01f);
            var sequence = Tween.Sequence();
            sequence.Append(Tween.To(() => clouds.Alpha, v => clouds.Alpha = v, 1f, 0.6f / speed).SetEase(Ease.OutQuad));
            sequence.AppendInterval(0.4f / speed);
            sequence.Append(Tween.To(() => clouds.Alpha, v => clouds.Alpha = v, 0f, 0.6f / speed).SetEase(Ease.InQuad));
            sequence.AppendCallback(() => clouds.CatchesPointer = false);
            sequence.SetUpdate(Engine.Tweening.TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        }
        // This delay is not scaled by the speed: the switch is fully covered only between 0.6 /
        // speed and 1 / speed seconds. It runs even when there is no cloud to show.
        Tween.DelayedCall(config.CloudActionDelay, () =>
        {
            _cloudAnimationPlaying = false;
            action();
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }
}
