using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

public static partial class PirateQuestMapLook
{
    /// <summary>The avatar widget's size in its own units; the crowd container scales it with the stones.</summary>
    public const float AvatarSize = 84f;

    /// <summary>Rivals in the crowd.</summary>
    public const int CrowdSize = 14;

    /// <summary>The crowd's pieces: its container, the player's avatar, the rivals and the fall points by the beach.</summary>
    public sealed record CrowdParts(RectTransform Container, PirateQuestUserAvatar User, List<PirateQuestUserAvatar> Avatars, List<Transform> HomeFallPoints);

    /// <summary>
    /// The crowd on the beach under the stone area: rivals in three rows with the player in front, in the container's
    /// units. The formation sits one lift below the container so that, lifted, it stands on a stone's top.
    /// </summary>
    public static CrowdParts BuildCrowd(RectTransform stepsContainer)
    {
        var container = Place("Crowd", stepsContainer, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f));
        var rows = new (float Y, float[] Xs)[]
        {
            (-105f, [-90f, -45f, 0f, 45f, 90f]),
            (-135f, [-110f, -66f, -22f, 22f, 66f, 110f]),
            (-165f, [-100f, 100f, -62f]),
        };
        var avatars = new List<PirateQuestUserAvatar>();
        foreach (var (y, xs) in rows)
        {
            foreach (var x in xs)
            {
                avatars.Add(Avatar(container, $"Rival{avatars.Count}", new Vector2(x, y), isPlayer: false));
            }
        }
        var user = Avatar(container, "You", new Vector2(0f, -178f), isPlayer: true);
        var falls = new List<Transform>();
        foreach (var p in new[] { new Vector2(-330f, 70f), new Vector2(320f, 80f), new Vector2(-230f, 150f), new Vector2(240f, 160f) })
        {
            falls.Add(Place("HomeFallPoint", stepsContainer, new Vector2(0.5f, 0f), Vector2.Zero, p));
        }
        return new CrowdParts(container, user, avatars, falls);
    }

    /// <summary>The map with its stones' controller and the crowd wired to it, not yet initialised.</summary>
    public sealed record CrowdMapParts(MapParts Map, PirateQuestStepsViewController Steps, PirateQuestAvatarsViewController Crowd, CrowdParts CrowdLook,
        PirateQuestWhaleView Whale);

    public static CrowdMapParts BuildCrowdMap(Transform parent)
    {
        var map = Build(parent);
        var look = BuildCrowd(map.StepsContainer);
        var whale = BuildWhale(map.StepsContainer, map.Pool.StepsParent!);
        map.Props.WhaleView = whale;
        var steps = map.Root.SceneObject.AddComponent<PirateQuestStepsViewController>();
        steps.StepsContainerRect = map.StepsContainer;
        steps.StepScroller = map.Scroller;
        steps.PropsViewController = map.Props;
        steps.HomeFallPoints.AddRange(look.HomeFallPoints);
        var crowd = look.Container.SceneObject.AddComponent<PirateQuestAvatarsViewController>();
        crowd.ProfileContainer = look.Container;
        crowd.UserAvatar = look.User;
        crowd.Avatars.AddRange(look.Avatars);
        crowd.StepsView = steps;
        return new CrowdMapParts(map, steps, crowd, look, whale);
    }

    /// <summary>One participant: a round portrait in a coloured frame, over a soft shadow, with its water and splash.</summary>
    public static PirateQuestUserAvatar Avatar(Transform parent, string name, Vector2 position, bool isPlayer)
    {
        var root = Place(name, parent, new Vector2(0.5f), new Vector2(AvatarSize), position);
        var avatar = root.SceneObject.AddComponent<PirateQuestUserAvatar>();
        var water = Rounded(Place("Water", root, new Vector2(0.5f), new Vector2(AvatarSize * 1.5f, AvatarSize * 0.45f), new Vector2(0f, -AvatarSize * 0.1f)),
            new Color(1f, 1f, 1f, 0.55f), AvatarSize * 0.22f);
        water.SceneObject.SetActive(false);
        var clip = Place("Clip", root, new Vector2(0.5f), new Vector2(AvatarSize * 3f, AvatarSize * 4f), new Vector2(0f, AvatarSize * 1.7f));
        var mask = clip.SceneObject.AddComponent<RectMask>();
        mask.Enabled = false;
        // The clip is centred above the widget, so the container sits lower inside it.
        var container = Place("Container", clip, new Vector2(0.5f), new Vector2(AvatarSize), new Vector2(0f, -AvatarSize * 1.7f));
        var go = Fill("Visual", container);
        var shadow = Rounded(Place("Shadow", go, new Vector2(0.5f), new Vector2(AvatarSize * 0.9f, AvatarSize * 0.3f), new Vector2(0f, -AvatarSize * 0.5f)),
            new Color(0.05f, 0.2f, 0.35f, 0.3f), AvatarSize * 0.15f);
        var profile = Fill("Profile", go);
        var frame = Rounded(Fill("Frame", profile), Color.White, AvatarSize * 0.5f);
        var portrait = Rounded(Fill("Portrait", profile, 6f, 6f, 6f, 6f), Color.White, AvatarSize * 0.5f - 6f);
        portrait.PreserveAspect = true;
        Image? you = null;
        if (isPlayer)
        {
            you = Rounded(Place("YouMark", profile, new Vector2(0.5f, 1f), new Vector2(22f, 22f), new Vector2(0f, 14f)), Color.FromHex("#FFD23F"), 11f);
        }
        // A flat foam ring with a few drops thrown up.
        var splash = Place("Splash", root, new Vector2(0.5f), new Vector2(AvatarSize * 1.6f, AvatarSize * 0.5f), new Vector2(0f, -AvatarSize * 0.15f));
        Rounded(splash, new Color(1f, 1f, 1f, 0.75f), AvatarSize * 0.25f);
        Rounded(Place("Inner", splash, new Vector2(0.5f), new Vector2(AvatarSize * 1.1f, AvatarSize * 0.26f)), new Color(0.25f, 0.62f, 0.85f, 0.9f), AvatarSize * 0.13f);
        foreach (var (x, y, d) in new[] { (-0.55f, 0.55f, 0.16f), (-0.2f, 0.85f, 0.12f), (0.25f, 0.8f, 0.14f), (0.6f, 0.5f, 0.11f) })
        {
            Rounded(Place("Drop", splash, new Vector2(0.5f), new Vector2(AvatarSize * d), new Vector2(AvatarSize * x, AvatarSize * y)), new Color(1f, 1f, 1f, 0.85f), AvatarSize * d * 0.5f);
        }
        splash.SceneObject.SetActive(false);
        avatar.Go = go.SceneObject;
        avatar.WaterParticles = water;
        avatar.ContainerTransform = container;
        avatar.ProfileTransform = profile;
        avatar.Avatar = portrait;
        avatar.Frame = frame;
        avatar.YouImage = you;
        avatar.ParticipantShadowImage = shadow;
        avatar.SplashParticle = splash.SceneObject;
        avatar.MaskContainer = mask;
        return avatar;
    }
}
