using Engine;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace QVKit.Profile.UI;

/// <summary>What one cell of an item grid shows: the item, whether it is owned, picked, listed and new, and its category's state.</summary>
public sealed class ProfilePanelItemData(int id, Sprite? sprite, bool isUnlocked, bool isSelected, bool isVisible, ProfileAssetUnlockSource unlockSource,
    int unlockLevel, Color imageColor, bool isNewlyUnlocked, bool isCategoryUnlocked)
{
    public int Id { get; } = id;

    public int UnlockLevel { get; set; } = unlockLevel;

    public bool IsUnlocked { get; set; } = isUnlocked;

    public bool IsSelected { get; set; } = isSelected;

    public bool IsVisible { get; set; } = isVisible;

    public bool IsNewlyUnlocked { get; set; } = isNewlyUnlocked;

    public bool IsCategoryUnlocked { get; set; } = isCategoryUnlocked;

    public Sprite? Sprite { get; set; } = sprite;

    public Color ImageColor { get; set; } = imageColor;

    public ProfileAssetUnlockSource UnlockSource { get; set; } = unlockSource;
}

/// <summary>
/// One cell of an item grid: the item on its base, the lock over an item not owned, the selection mark on the picked
/// one and the "new" tag on a new one. A tap reports the item's id; any press stops the grid's automatic scroll.
/// </summary>
public sealed class ProfilePanelItemView : Component, IPointerDownHandler
{
    public Image? Icon { get; set; }

    public Image? IconBase { get; set; }

    public Image? LockIcon { get; set; }

    public Image? LockIconBase { get; set; }

    public Image? SelectionIcon { get; set; }

    public Image? SelectionTickShadow { get; set; }

    public Button? SelectButton { get; set; }

    public SceneObject? LockContainer { get; set; }

    public SceneObject? NewTag { get; set; }

    public Action? OnPressed { get; set; }

    public ProfilePanelItemData Data { get; private set; } = new(0, null, false, false, false, default, 0, Color.White, false, false);

    public void Initialize(Action<int> onClick, ProfilePanelItemData data, Action onPressed)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        Data = data ?? throw new ArgumentNullException(nameof(data));
        OnPressed = onPressed;
        SelectButton?.OnClick.AddListener(() => onClick(Data.Id));
        UpdateItemViewVisuals();
    }

    /// <summary>Shown only in an open category and when listed; the picked cell takes no tap.</summary>
    public void UpdateItemViewVisuals()
    {
        var data = Data;
        SceneObject.SetActive(data.IsCategoryUnlocked && data.IsVisible);
        if (Icon is { } icon)
        {
            icon.Sprite = data.Sprite;
            icon.Color = data.ImageColor;
        }
        SelectionIcon?.SceneObject.SetActive(data.IsSelected);
        SelectionTickShadow?.SceneObject.SetActive(data.IsSelected);
        if (SelectButton is { } button)
        {
            button.Interactable = !data.IsSelected;
        }
        LockContainer?.SetActive(!data.IsUnlocked);
        LockIcon?.SceneObject.SetActive(!data.IsUnlocked);
        NewTag?.SetActive(data.IsNewlyUnlocked && !data.IsSelected);
    }

    public void OnPointerDown(PointerEventData eventData) => OnPressed?.Invoke();
}
