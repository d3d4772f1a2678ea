using Engine;
using Engine.Animation;
using Engine.UI;
using QVKit.Frame;
using QVKit.Profile;

namespace QVKit.LiveOps.PirateQuest.MenuButton;

/// <summary>The season's badge on the quest's menu button: the player's own avatar in their frame, and the pop the button plays on a won step.</summary>
public sealed class PirateQuestCollectable : Component
{
    private IProfileSystem? _profileSystem;

    public Image? PlayerAvatar { get; set; }

    public Image? PlayerFrame { get; set; }

    /// <summary>The collection pop, handed to the button.</summary>
    public StateAnimator? Animator { get; set; }

    /// <summary>The profile service; the kit's unless a caller sets another.</summary>
    public IProfileSystem ProfileSystem
    {
        get => _profileSystem ??= Configs.SystemConfigs.IProfileSystem;
        set => _profileSystem = value;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>The player's avatar and selected frame, read again each time: the player may have changed them since.</summary>
    public void SetUserProfile()
    {
        var profile = ProfileSystem.GetUserProfile();
        if (PlayerAvatar is { } avatar)
        {
            avatar.Sprite = profile.Avatar.Sprite;
            avatar.Color = profile.Avatar.Sprite is null ? profile.Avatar.Color : Color.White;
        }
        if (PlayerFrame is { } frame)
        {
            frame.Sprite = profile.Frame.Sprite;
            frame.Color = profile.Frame.Color;
        }
    }
}
