using System.Numerics;
using Engine.UI;
using QVKit.Frame;
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

/// <summary>A <see cref="SagaMetaKit"/> whose map is shown in a full-screen meta panel on a canvas of its own, with a recording home frame.</summary>
internal sealed class SagaMapKit : IDisposable
{
    public SagaMapKit(SagaGatesData[] gates, int maxUnlocked = 0, string stars = "")
    {
        Saga = new SagaMetaKit(gates, maxUnlocked, stars);
        MetaHome.SetFrame(Home);
        var canvas = RectTransform.Create("MapCanvas");
        canvas.SceneObject.AddComponent<Canvas>().SortOrder = 500;
        Panel = MetaViewLook.Create(canvas);
        // The map the meta instantiates once belongs to the meta planted here.
        Saga.Meta.MetaContainerTemplate = SagaMapTemplates.MapView;
    }

    public SagaMetaKit Saga { get; }

    public RecordingHome Home { get; } = new();

    public MetaView Panel { get; }

    public SagaMapScrollView Map => (SagaMapScrollView)Panel.MetaContainerView!;

    public SagaMetaScrollerController Rows => Map.ScrollerController!;

    public Testing.TestHost Host => Saga.Kit.Kit.Host;

    /// <summary>The home visit's panel show, then a frame for the list to lay out.</summary>
    public void ShowHome(LoadHomeContextType context)
    {
        Panel.Show(context);
        Host.RunFrames(2);
    }

    /// <summary>Runs the map's return animation to its end; true when the popups queue was let go on.</summary>
    public bool PlayReturnAnimation(int frameBudget = 900)
    {
        var continued = false;
        Saga.Kit.Kit.Registry.PopupSystem.AddToRewardsQueue(() => continued = true);
        Panel.PlayMetaAnimation();
        Host.RunUntil(() => !Map.IsAnimationInProgress && continued, frameBudget, "the return animation");
        return continued;
    }

    public SagaLevelButtonView Cell(int level) => Rows.GetCellViewAtLevel(level) ?? throw new InvalidOperationException($"Level {level} is not on screen.");

    public SagaLevelButtonView Gate => Rows.GetGateView() ?? throw new InvalidOperationException("The gate is not on screen.");

    public float ScrollPosition => Rows.MyScroller!.ScrollPosition;

    public Vector2 ScreenCentre()
    {
        var rect = (RectTransform)Map.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return rect.Canvas!.Camera.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
    }

    public void Dispose() => Saga.Dispose();

    /// <summary>Records what the map asks of the home frame and the saga main menu.</summary>
    internal sealed class RecordingHome : IMetaHomeFrame, ISagaMainMenu
    {
        public int FrameMoves { get; private set; }

        public void MoveOut() => FrameMoves++;

        public void MoveIn() => FrameMoves--;

        public List<string> Calls { get; } = [];

        public ISagaMainMenu? SagaMainMenu => this;

        public void SetBlockerState(bool state) => Calls.Add($"Blocker({state})");

        public void MoveOutPlayButton() => Calls.Add(nameof(MoveOutPlayButton));

        public void SlideInPlayButton() => Calls.Add(nameof(SlideInPlayButton));

        public void PlayMetaAnimation() => Calls.Add(nameof(PlayMetaAnimation));

        public void AnimatePlayButton(bool canSlideIn, bool canAnimateDifficulty) => Calls.Add($"AnimatePlayButton({canSlideIn}, {canAnimateDifficulty})");

        public void UpdateLevelModeCurrency(int stars) => Calls.Add($"UpdateLevelModeCurrency({stars})");

        public void PlayLevelCurrencyAnimation() => Calls.Add(nameof(PlayLevelCurrencyAnimation));

        public void ShowZoneCompleted() => Calls.Add(nameof(ShowZoneCompleted));

        public void HideZoneCompleted() => Calls.Add(nameof(HideZoneCompleted));

        public void ShowLivesPopup() => Calls.Add(nameof(ShowLivesPopup));

        public void PlayButtonUpdate(bool isLevelComplete) => Calls.Add($"PlayButtonUpdate({isLevelComplete})");
    }
}
