using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Profile;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// One participant on the quest map, the player included: a portrait in a frame, with water and a splash for drowning.
/// Its visual root is hidden until it has a portrait and after a reset.
/// </summary>
public sealed class PirateQuestUserAvatar : Component
{
    private float _waterOpacity = 1f;
    private Vector3 _defaultContainerPosition;
    private IProfileSystem? _profiles;

    public PirateQuestAvatarControllerConfig Config { get; set; } = new();

    /// <summary>The visual root: shown while the widget has a portrait.</summary>
    public SceneObject? Go { get; set; }

    public Image? WaterParticles { get; set; }

    /// <summary>Moved down while drowning.</summary>
    public Transform? ContainerTransform { get; set; }

    /// <summary>Leans, stretches and shakes.</summary>
    public Transform? ProfileTransform { get; set; }

    public Image? Avatar { get; set; }

    public Image? Frame { get; set; }

    public Image? YouImage { get; set; }

    public Image? ParticipantShadowImage { get; set; }

    public SceneObject? SplashParticle { get; set; }

    /// <summary>The clip over the water line, on only while drowning.</summary>
    public RectMask? MaskContainer { get; set; }

    public int AvatarId { get; private set; }

    public int FrameId { get; private set; }

    public bool IsShown => Go?.ActiveSelf ?? false;

    public bool IsDrowningLook => MaskContainer?.Enabled ?? false;

    /// <summary>The profile service; the kit's unless a caller sets another.</summary>
    public IProfileSystem Profiles
    {
        get => _profiles ??= Configs.SystemConfigs.IProfileSystem;
        set => _profiles = value;
    }

    private Transform Container => ContainerTransform ?? Transform;

    private Transform Profile => ProfileTransform ?? Transform;

    public void Initialize()
    {
        Go?.SetActive(false);
        _waterOpacity = WaterParticles?.Color.A ?? 1f;
        _defaultContainerPosition = Container.LocalPosition;
    }

    public void SetState(bool shown)
    {
        Go?.SetActive(shown);
        SetClip(false);
    }

    /// <summary>Shows <paramref name="visual"/> with a pop-in, then a frame of the player's or a random one.</summary>
    public void UpdateSticker(ProfileAssetVisual visual, bool isPlayer)
    {
        SetPortrait(visual);
        Go?.SetActive(true);
        var container = Container;
        var scale = container.LocalScale;
        container.LocalScale = Vector3.Zero;
        container.TweenScale(scale, 0.15f).SetEase(Ease.OutBack);
        UpdateFrame(isPlayer, atlas: true);
    }

    /// <summary>A rival's frame is a new random one each time.</summary>
    public void UpdateFrame(bool isPlayer, bool atlas)
    {
        var profile = isPlayer
            ? atlas ? Profiles.GetUserProfileFromAtlas() : Profiles.GetUserProfile()
            : atlas ? Profiles.GetRandomProfileFromAtlas() : Profiles.GetRandomProfile();
        SetFrame(profile.Frame);
    }

    public void UpdateStickerAndFrame(ProfileAssetVisual visual, bool isPlayer)
    {
        UpdateSticker(visual, isPlayer: false);
        UpdateFrame(isPlayer, atlas: true);
    }

    /// <summary>Shows the portrait at once, without the pop, dry.</summary>
    public void ForceUpdateSticker(ProfileAssetVisual visual, bool isPlayer, bool atlasFrame)
    {
        SetPortrait(visual);
        Go?.SetActive(true);
        UpdateFrame(isPlayer, atlasFrame);
        SetWaterParticlesState(false);
        SetSplashParticleState(false);
    }

    /// <summary>Shows this portrait in this frame at once, dry, drawing nothing at random (a popup's rivals are drawn by their caller).</summary>
    public void ShowProfile(ProfileAssetVisual portrait, ProfileAssetVisual frame)
    {
        SetPortrait(portrait);
        SetFrame(frame);
        Go?.SetActive(true);
        SetWaterParticlesState(false);
        SetSplashParticleState(false);
    }

    /// <summary>The drowning look: the widget's own portrait and frame, the shadow and "you" marks, the clip on.</summary>
    public void ForceUpdateDrowningStickerAndFrame(int avatarId, int frameId)
    {
        // A widget that never had a portrait (or whose item left the catalogue) keeps the look it has.
        if (TryGetProfile(avatarId, frameId) is { } profile)
        {
            SetPortrait(profile.Avatar);
            SetFrame(profile.Frame);
        }
        if (ParticipantShadowImage is { } shadow)
        {
            shadow.Color = Config.ParticipantShadowSprite;
        }
        if (YouImage is { } you)
        {
            you.Color = Config.YouSprite;
        }
        SetClip(true);
    }

    public void SetWaterParticlesState(bool on) => WaterParticles?.SceneObject.SetActive(on);

    public void SetSplashParticleState(bool on) => SplashParticle?.SetActive(on);

    public void SetDrownPosition()
    {
        var p = Container.LocalPosition;
        Container.LocalPosition = p with { Y = p.Y - 200f };
    }

    public void ResetPositions()
    {
        Transform.KillTweens();
        Profile.KillTweens();
        Container.KillTweens();
        Container.LocalPosition = _defaultContainerPosition;
        Container.LocalScale = Vector3.One;
        Transform.LocalScale = Vector3.One;
        Profile.LocalPosition = Vector3.Zero;
        Profile.LocalScale = Vector3.One;
        Profile.LocalRotation = Quaternion.Identity;
        SetClip(false);
        SetWaterParticlesState(false);
        SetSplashParticleState(false);
    }

    public void Reset()
    {
        ResetPositions();
        Go?.SetActive(false);
        if (WaterParticles is { } water)
        {
            Tween.Kill(water);
            water.Color = water.Color with { A = _waterOpacity };
        }
    }

    public void FadeOut()
    {
        if (WaterParticles is { } water)
        {
            Tween.Kill(water);
            Tween.To(() => water.Color.A, a => water.Color = water.Color with { A = a }, 0f, 0.5f).SetTarget(water);
        }
    }

    private ProfileVisualData? TryGetProfile(int avatarId, int frameId)
    {
        try
        {
            return Profiles.GetProfileByIds(avatarId, frameId);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private void SetPortrait(ProfileAssetVisual visual)
    {
        AvatarId = visual.Id;
        if (Avatar is { } avatar)
        {
            avatar.Sprite = visual.Sprite;
            avatar.Color = visual.Sprite is null ? visual.Color : Color.White;
        }
    }

    private void SetFrame(ProfileAssetVisual frame)
    {
        FrameId = frame.Id;
        if (Frame is { } image)
        {
            image.Sprite = frame.Sprite;
            image.Color = frame.Color;
        }
    }

    private void SetClip(bool on)
    {
        if (MaskContainer is { } mask)
        {
            mask.Enabled = on;
        }
    }
}
