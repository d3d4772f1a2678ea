using Engine.UI;
using QVKit.Theme;

namespace QVKit.Profile.UI;

/// <summary>The avatars: a pick shows in the large avatar; the cells sit on the lighter base.</summary>
public sealed class ProfileAvatarPanelView : BaseProfilePanelView
{
    public override void Show(object? model)
    {
        base.Show(model);
        NameLockedCategory();
    }

    public override void OnItemSelect(ProfilePanelItemView itemView)
    {
        base.OnItemSelect(itemView);
        if (ShowInPreview(itemView, tinted: false) is { } preview)
        {
            BouncePreview(preview.Transform);
        }
    }

    public override void ApplyTheme(ThemeType theme)
    {
        if (ThemeLook(theme) is { } look)
        {
            PaintCells(look.ProfileBase1Color, look.ProfileBase2Color);
            PaintBlur(look);
        }
    }
}

/// <summary>The frames: a pick shows round the large avatar, and the avatar and its frame bounce together.</summary>
public sealed class ProfileFramePanelView : BaseProfilePanelView
{
    public override void InitializeVariables(Image? image, IProfileEditHandler handler)
    {
        base.InitializeVariables(image, handler);
        if (image?.Transform.Parent is { } parent)
        {
            OriginalScale = parent.LocalScale;
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        NameLockedCategory();
    }

    public override void OnItemSelect(ProfilePanelItemView itemView)
    {
        base.OnItemSelect(itemView);
        if (ShowInPreview(itemView, tinted: true)?.Transform.Parent is { } parent)
        {
            BouncePreview(parent);
        }
    }
}

/// <summary>The badges: a pick shows on the large avatar's corner.</summary>
public sealed class ProfileBadgePanelView : BaseProfilePanelView
{
    public override void OnItemSelect(ProfilePanelItemView itemView)
    {
        base.OnItemSelect(itemView);
        if (ShowInPreview(itemView, tinted: true) is { } preview)
        {
            BouncePreview(preview.Transform);
        }
    }
}
