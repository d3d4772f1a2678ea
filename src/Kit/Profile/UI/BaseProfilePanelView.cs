using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>The timings of a panel's focus scroll and bounces (seconds, except the row size and the bounce's growth).</summary>
public sealed class ProfilePanelViewConfig
{
    public float DurationBetweenEachFocus { get; set; } = 1f;
    public float DurationOfDelayInEachScrollInFocus { get; set; } = 0.3f;
    public float DurationOfEachRowScroll { get; set; } = 0.1f;
    public float MaxScrollDuration { get; set; } = 0.75f;
    public float BoopAllNewItemsDelay { get; set; } = 0.05f;
    public int ItemsPerRow { get; set; } = 3;
    public float Scale { get; set; } = 0.015f;
    public float ScaleInTime { get; set; } = 0.02f;
    public float ScaleOutTime { get; set; } = 0.2f;
    public float ScaleBackTime { get; set; } = 0.2f;
}

/// <summary>A panel's parts.</summary>
public sealed class BaseProfilePanelViewRefs : BaseResourceViewRefs
{
    /// <summary>The parent of the cells (the scroll's content).</summary>
    public RectTransform? ItemsRoot { get; set; }

    /// <summary>Builds one cell under its parent.</summary>
    public Func<Transform, ProfilePanelItemView>? ItemPrefab { get; set; }

    public ScrollRect? Scroll { get; set; }

    /// <summary>Covers the grid while the category is closed.</summary>
    public SceneObject? Blocker { get; set; }

    public Image? NoItemsBackground { get; set; }

    public AdaptiveText? NoItemsText { get; set; }

    public ProfilePanelViewConfig ProfilePanelViewConfig { get; set; } = new();

    public SceneObject? BlurEffect { get; set; }

    /// <summary>The category's sub-system; the profile's of <see cref="PanelItemType"/> when not set.</summary>
    public BaseProfileAssetSubSystem? AssetSubSystem { get; set; }

    /// <summary>The text on the panel's tab.</summary>
    public LocalizedTextKeys PanelName { get; set; }

    public ProfileAssetCategory PanelItemType { get; set; }
}

/// <summary>
/// One category's scrolling grid in the edit view: a cell per configured item (spawned once), the picks kept in the
/// cells until the view saves or discards them, the first new row scrolled to and the new cells bounced at the first
/// show after each opening, and a message for a locked item. Any press on the panel stops its automatic scroll.
/// </summary>
public abstract class BaseProfilePanelView : BaseResourceView<BaseProfilePanelViewRefs>, IPointerDownHandler, IThemeState
{
    private float _UnlockLevel;
    private bool _IsCategoryUnlocked;
    private bool _HasFocusedNewUnlocks;
    private Image? _PreviewImage;
    private Vector3 _OriginalScale = Vector3.One;
    private Sequence? _Sequence;
    private readonly Dictionary<int, ProfilePanelItemView> _ViewsById = [];
    private int _indexOfNewlyUnlocked = -1;
    private int _indexOfSelected = -1;
    private int _totalVisibleItems;
    private Tweener? _scrollTween;
    private IProfileEditHandler? _profileEditHandler;

    public LocalizedTextKeys PanelName => ViewRefs.PanelName;

    public ProfileAssetCategory PanelItemType => ViewRefs.PanelItemType;

    public BaseProfileAssetSubSystem AssetSubSystem => ViewRefs.AssetSubSystem ?? Configs.SystemConfigs.ProfileSystem.SubSystem(PanelItemType);

    /// <summary>The cells in spawn order.</summary>
    public IReadOnlyCollection<ProfilePanelItemView> Cells => _ViewsById.Values;

    public bool IsCategoryUnlocked => _IsCategoryUnlocked;

    public float UnlockLevel => _UnlockLevel;

    public int IndexOfNewlyUnlocked => _indexOfNewlyUnlocked;

    public int IndexOfSelected => _indexOfSelected;

    public int TotalVisibleItems => _totalVisibleItems;

    /// <summary>The running focus scroll, if any.</summary>
    public Tweener? ScrollTween => _scrollTween is { IsActive: true } ? _scrollTween : null;

    protected Vector3 OriginalScale
    {
        get => _OriginalScale;
        set => _OriginalScale = value;
    }

    protected ProfilePanelViewConfig PanelConfig => ViewRefs.ProfilePanelViewConfig;

    /// <summary>The id of the picked cell, or null when none is.</summary>
    public int? SelectedId => _ViewsById.Values.FirstOrDefault(v => v.Data.IsSelected)?.Data.Id;

    public ProfilePanelItemView? Cell(int id) => _ViewsById.GetValueOrDefault(id);

    public override void Initialize()
    {
        base.Initialize();
        _indexOfSelected = -1;
        SpawnItems();
    }

    public virtual void InitializeVariables(Image? image, IProfileEditHandler handler)
    {
        _PreviewImage = image;
        _profileEditHandler = handler ?? throw new ArgumentNullException(nameof(handler));
        _OriginalScale = image?.Transform.LocalScale ?? Vector3.One;
    }

    /// <summary>Every opening: the focus starts afresh, the category's state and the cells' order are read again.</summary>
    public void Reset()
    {
        _HasFocusedNewUnlocks = false;
        _indexOfNewlyUnlocked = -1;
        _totalVisibleItems = 0;
        FocusItemAtIndex(_indexOfSelected, false);
        var subSystem = AssetSubSystem;
        var data = subSystem.GetPanelData();
        _IsCategoryUnlocked = data.IsUnlocked;
        _UnlockLevel = data.UnlockingLevel;
        ViewRefs.BlurEffect?.SetActive(subSystem.CanShowPanelBlurEffect);
        ViewRefs.Blocker?.SetActive(!_IsCategoryUnlocked);
        ViewRefs.NoItemsText?.SceneObject.SetActive(!_IsCategoryUnlocked);
        for (var i = 0; i < data.Entries.Count; i++)
        {
            var row = data.Entries[i];
            if (_ViewsById.TryGetValue(row.Id, out var cell))
            {
                cell.Transform.SetSiblingIndex(i);
            }
            if (row.IsNewlyUnlocked && _indexOfNewlyUnlocked == -1)
            {
                _indexOfNewlyUnlocked = i;
            }
            if (row.IsVisible)
            {
                _totalVisibleItems++;
            }
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        if (KitServices.Theme is { } themes)
        {
            ApplyTheme(themes.CurrentTheme);
            themes.StateSubscription.Subscribe(this);
        }
        UpdateVisuals();
        if (!_HasFocusedNewUnlocks && _indexOfNewlyUnlocked != -1)
        {
            FocusItemAtIndex(_indexOfNewlyUnlocked, true, BoopAllNewItems);
            _HasFocusedNewUnlocks = true;
        }
        else
        {
            FocusItemAtIndex(_indexOfSelected, false);
        }
    }

    public override void Hide()
    {
        base.Hide();
        var ui = Configs.SystemConfigs.UISystem;
        if (ui.IsViewActive(Views.GameFloaterView))
        {
            ui.HideView(Views.GameFloaterView);
        }
        KitServices.Theme?.StateSubscription.UnSubscribe(this);
        StopAllScrolling();
    }

    public void OnItemClicked(int itemId)
    {
        PlayButtonImpact();
        if (!_ViewsById.TryGetValue(itemId, out var itemView))
        {
            return;
        }
        if (!itemView.Data.IsUnlocked)
        {
            OnSelectLockedItem(itemView);
            return;
        }
        foreach (var cell in _ViewsById.Values)
        {
            cell.Data.IsSelected = cell.Data.Id == itemId;
        }
        if (itemView.Data.IsNewlyUnlocked)
        {
            ClearItemNotification(itemView);
        }
        OnItemSelect(itemView);
        UpdateVisuals();
    }

    public virtual void SaveSelection()
    {
        if (SelectedId is { } id)
        {
            AssetSubSystem.ApplySelection(id);
        }
    }

    public virtual void CancelSelection()
    {
        var stored = AssetSubSystem.CurrentSelectedId;
        foreach (var cell in _ViewsById.Values)
        {
            cell.Data.IsSelected = cell.Data.Id == stored;
        }
    }

    public bool IsSelectionChanged() => SelectedId is { } id && AssetSubSystem.IsSelectionChanged(id);

    public virtual bool CanShowButtonNotification() => AssetSubSystem.HasCategoryNotification();

    public virtual void ClearItemNotification(ProfilePanelItemView itemView)
    {
        ArgumentNullException.ThrowIfNull(itemView);
        AssetSubSystem.ClearItemNotification(itemView.Data.Id);
    }

    /// <summary>The new flags of a category whose tab was opened go with the view.</summary>
    public void OnEditViewClose()
    {
        var subSystem = AssetSubSystem;
        if (!subSystem.HasCategoryNotification())
        {
            subSystem.ClearAllNotifications();
        }
    }

    public void OnPointerDown(PointerEventData eventData) => StopAllScrolling();

    public void StopAllScrolling()
    {
        _scrollTween?.Kill();
        _scrollTween = null;
    }

    /// <summary>The base repaints the cells' bases; the avatar panel replaces it.</summary>
    public virtual void ApplyTheme(ThemeType theme)
    {
        if (ThemeLook(theme) is not { } look)
        {
            return;
        }
        if (ViewRefs.NoItemsBackground is { } background)
        {
            background.Color = background.Color.WithAlpha(look.ProfileComingSoonBaseOpacity / 255f);
        }
        PaintCells(look.ProfileBase2Color, look.ProfileBase2Color);
        PaintBlur(look);
    }

    /// <summary>A tapped owned cell: the save button follows the picks; the panels add the preview.</summary>
    public virtual void OnItemSelect(ProfilePanelItemView itemView) => _profileEditHandler?.TryUnlockSaveButton();

    /// <summary>A locked cell shakes its lock and tells how the item is won.</summary>
    public virtual void OnSelectLockedItem(ProfilePanelItemView itemView)
    {
        ArgumentNullException.ThrowIfNull(itemView);
        if (itemView.LockIcon?.Transform is { } lockIcon)
        {
            lockIcon.KillTweens();
            lockIcon.LocalRotation = Quaternion.Identity;
            lockIcon.TweenShakeRotation(0.55f, new Vector3(0f, 0f, 40f), 20, 90f, true)
                .SetLink(lockIcon.SceneObject)
                .OnComplete(() => lockIcon.LocalRotation = Quaternion.Identity);
        }
        var data = itemView.Data;
        var localization = Configs.SystemConfigs.LocalizationSystem;
        var text = data.UnlockSource == ProfileAssetUnlockSource.LevelProgression
            ? localization.GetText(LocalizedTextKeys.ProfileEditView_Floater1, "Reach level {0} to unlock", [data.UnlockLevel.ToString(CultureInfo.InvariantCulture)])
            : localization.GetText(LocalizedTextKeys.ProfileEditView_Floater2, "Available from: {0}",
                [Configs.SystemConfigs.ProfileSystem.GetUnlockSourceDisplayName(data.UnlockSource)]);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));
    }

    /// <summary>Owned, listed and new flags from the category; the picked cell's row becomes the one to return to.</summary>
    public void UpdateVisuals()
    {
        var data = AssetSubSystem.GetPanelData();
        _IsCategoryUnlocked = data.IsUnlocked;
        for (var i = 0; i < data.Entries.Count; i++)
        {
            var row = data.Entries[i];
            if (!_ViewsById.TryGetValue(row.Id, out var cell))
            {
                continue;
            }
            cell.Data.IsUnlocked = row.IsUnlocked;
            cell.Data.IsVisible = row.IsVisible;
            cell.Data.IsNewlyUnlocked = row.IsNewlyUnlocked;
            cell.Data.IsCategoryUnlocked = data.IsUnlocked;
            if (cell.Data.IsSelected)
            {
                _indexOfSelected = i;
            }
        }
        foreach (var cell in _ViewsById.Values)
        {
            cell.UpdateItemViewVisuals();
        }
    }

    /// <summary>
    /// Brings the row of <paramref name="target"/> into view (1 is the top): at once, or after a pause from the top
    /// with <paramref name="onComplete"/> at the end. Outside the listed items, or with fewer than three, the list
    /// goes to the top.
    /// </summary>
    public void FocusItemAtIndex(int target, bool hasDelay, Action? onComplete = null)
    {
        if (ViewRefs.Scroll is not { } scroll)
        {
            return;
        }
        StopAllScrolling();
        if (target < 0 || target >= _totalVisibleItems || _totalVisibleItems < 3)
        {
            scroll.VerticalNormalizedPosition = 1f;
            return;
        }
        var perRow = Math.Max(1, PanelConfig.ItemsPerRow);
        var row = target / perRow;
        var rows = (_totalVisibleItems + perRow - 1) / perRow;
        var position = rows > 1 ? Math.Clamp(1f - row / (float)(rows - 1), 0f, 1f) : scroll.VerticalNormalizedPosition;
        if (!hasDelay)
        {
            scroll.VerticalNormalizedPosition = position;
            return;
        }
        scroll.VerticalNormalizedPosition = 1f;
        ScrollTo(position, PanelConfig.DurationOfDelayInEachScrollInFocus, MathF.Min(row * PanelConfig.DurationOfEachRowScroll, PanelConfig.MaxScrollDuration), onComplete);
    }

    public void ScrollTo(float target, float delay, float duration, Action? onComplete)
    {
        if (ViewRefs.Scroll is not { } scroll)
        {
            return;
        }
        StopAllScrolling();
        _scrollTween = Tween.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, target, duration)
            .SetDelay(delay)
            .SetEase(Ease.InOutSine)
            .SetLink(SceneObject)
            .OnComplete(onComplete);
    }

    /// <summary>Grows a transform a little and back; a bounce given as <paramref name="previous"/> stops first.</summary>
    protected Sequence PlayAssetFeedback(Transform target, Vector3 restScale, Sequence? previous)
    {
        ArgumentNullException.ThrowIfNull(target);
        previous?.Kill();
        target.LocalScale = restScale;
        var config = PanelConfig;
        var sequence = Tween.Sequence().SetLink(target.SceneObject);
        sequence.Append(target.TweenScale(config.Scale + restScale.X, config.ScaleOutTime).SetEase(Ease.InOutBack));
        sequence.Append(target.TweenScale(restScale, config.ScaleBackTime).SetEase(Ease.OutBack));
        sequence.OnKill(() => target.LocalScale = restScale);
        return sequence;
    }

    /// <summary>The picked item in the large preview (its colour too when <paramref name="tinted"/>); the preview, or null without one.</summary>
    protected Image? ShowInPreview(ProfilePanelItemView itemView, bool tinted)
    {
        ArgumentNullException.ThrowIfNull(itemView);
        if (_PreviewImage is not { } preview)
        {
            return null;
        }
        preview.Sprite = itemView.Data.Sprite;
        if (tinted)
        {
            preview.Color = itemView.Data.ImageColor;
        }
        return preview;
    }

    /// <summary>A closed category's text names its level and the category.</summary>
    protected void NameLockedCategory() => ViewRefs.NoItemsText?.SetArgs(_UnlockLevel, PanelItemType.ToString());

    /// <summary>Bounces the preview, stopping a running preview bounce.</summary>
    protected void BouncePreview(Transform target) => _Sequence = PlayAssetFeedback(target, _OriginalScale, _Sequence);

    /// <summary>Bounces the new cells one after another, in spawn order.</summary>
    public void BoopAllNewItems()
    {
        var sequence = Tween.Sequence().SetLink(SceneObject);
        foreach (var cell in _ViewsById.Values)
        {
            if (!cell.Data.IsNewlyUnlocked)
            {
                continue;
            }
            var transform = cell.Transform;
            sequence.AppendCallback(() => PlayAssetFeedback(transform, transform.LocalScale, null));
            sequence.AppendInterval(PanelConfig.BoopAllNewItemsDelay);
        }
    }

    protected static ProfileThemeConfigs? ThemeLook(ThemeType theme) => KitServices.Theme?.GetThemeProperty(theme).MainProperties.ProfileTheme;

    /// <summary>The foot fade ends in the panel's ground colour.</summary>
    protected void PaintBlur(ProfileThemeConfigs look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (ViewRefs.BlurEffect?.GetComponent<VerticalGradient>() is { } fade)
        {
            fade.Top = look.ProfilePanelBaseColor.WithAlpha(0f);
            fade.Bottom = look.ProfilePanelBaseColor;
        }
    }

    protected void PaintCells(Color iconBase, Color lockBase)
    {
        foreach (var cell in _ViewsById.Values)
        {
            if (cell.IconBase is { } icon)
            {
                icon.Color = iconBase;
            }
            if (cell.LockIconBase is { } lockImage)
            {
                lockImage.Color = lockBase;
            }
        }
    }

    /// <summary>One cell per item of the category, in display order, picked where it is the stored selection.</summary>
    private void SpawnItems()
    {
        var subSystem = AssetSubSystem;
        var data = subSystem.GetPanelData();
        _IsCategoryUnlocked = data.IsUnlocked;
        _UnlockLevel = data.UnlockingLevel;
        foreach (var old in _ViewsById.Values)
        {
            SceneObject.Destroy(old.SceneObject);
        }
        _ViewsById.Clear();
        if (ViewRefs.ItemPrefab is not { } prefab || ViewRefs.ItemsRoot is not { } root)
        {
            return;
        }
        foreach (var row in data.Entries)
        {
            var cell = prefab(root);
            _ViewsById[row.Id] = cell;
            var itemData = new ProfilePanelItemData(row.Id, row.Visual.Sprite, row.IsUnlocked, row.Id == subSystem.CurrentSelectedId, row.IsVisible,
                row.UnlockSource, row.UnlockLevel, row.Visual.Color, row.IsNewlyUnlocked, data.IsUnlocked);
            cell.Initialize(OnItemClicked, itemData, StopAllScrolling);
        }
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
    }
}
