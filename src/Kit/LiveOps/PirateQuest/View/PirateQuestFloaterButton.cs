using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>A tappable spot of the quest screen (a stone, the start, the crowd) that opens the floater about it.</summary>
public sealed class PirateQuestFloaterButton : Component
{
    private PirateQuestEventFloater? _eventFloater;
    private FloaterViewReasonv2 _reason;
    private bool _isCheckpoint;
    private Button? _button;

    /// <summary>The template's reason; when set it wins over the one given at initialisation.</summary>
    public FloaterViewReasonv2 Reason { get; set; }

    /// <summary>The spot the bubble points at.</summary>
    public RectTransform? Rect { get; set; }

    /// <summary>The template's floater; when set it wins over the one given at initialisation.</summary>
    public PirateQuestEventFloater? EventFloater { get; set; }

    public FloaterNotchPositionv2 FloaterNotchPosition { get; set; }

    public Button? Button
    {
        get => _button ??= GetComponent<Button>();
        set => _button = value;
    }

    /// <summary>The reason a tap shows now.</summary>
    public FloaterViewReasonv2 EffectiveReason => Reason != FloaterViewReasonv2.None ? Reason : _reason;

    public void Initialize(FloaterViewReasonv2 reason, PirateQuestEventFloater? floater, int participantsCount, bool isCheckpoint)
    {
        _reason = reason;
        _eventFloater = floater;
        _isCheckpoint = isCheckpoint;
        (EventFloater ?? floater)?.Initialize(participantsCount);
        if (Button is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnPressed);
        }
    }

    /// <summary>Left, centre or right by where the spot stands across the path's width.</summary>
    public void SetNotchPosition(float spawnX, float maxXOffset, float threshold) =>
        FloaterNotchPosition = NotchFor(spawnX, maxXOffset, threshold);

    public static FloaterNotchPositionv2 NotchFor(float spawnX, float maxXOffset, float threshold)
    {
        if (maxXOffset <= 0f)
        {
            return FloaterNotchPositionv2.Center;
        }
        var r = spawnX / maxXOffset;
        return r <= -threshold ? FloaterNotchPositionv2.Left : r >= threshold ? FloaterNotchPositionv2.Right : FloaterNotchPositionv2.Center;
    }

    public void OnPressed()
    {
        PirateQuestFeel.Tap();
        var floater = EventFloater ?? _eventFloater;
        if (floater is null)
        {
            return;
        }
        floater.Show(EffectiveReason, Rect ?? (RectTransform)Transform, FloaterNotchPosition, true, _isCheckpoint);
        if (Configs.IsInstalled && floater.PirateQuestSystem is { } quest)
        {
            Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction(PirateQuestAnalyticsController.ViewName, "tier_clicked",
                PirateQuestAnalyticsController.ViewName, "button", quest.BuildAnalyticsData());
        }
    }
}
