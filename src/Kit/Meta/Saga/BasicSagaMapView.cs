using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UIHelpers;

namespace QVKit.Meta;

/// <summary>
/// What the two basic saga map views share: the star map's list, rows and fades, the theme tint of the fades, the
/// map's input switch and the placeholder rows that give the list room below its first rows for the animations'
/// jumps. Main thread.
/// </summary>
public abstract class BasicSagaMapView : BaseMetaContainer, ISagaMapScrollView, ISagaMapFrame, IScrollRect
{
    public Image? TopImg { get; set; }

    public Image? BottomImg { get; set; }

    public SagaMetaScrollerController? ScrollerController { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public ScrollToCurrentLevelButton? ScrollToCurrentLevelButton { get; set; }

    /// <summary>The map's input receiver; switching it off blocks taps and drags on the map.</summary>
    public CanvasGroup? GraphicRaycaster { get; set; }

    public float ScrollDuration { get; set; } = 0.6f;

    public Ease EaseType { get; set; } = Ease.InOutSine;

    /// <summary>Seconds from the start of the home animation to the fill bar's run.</summary>
    public float AnimationStartDelay { get; set; } = 0.35f;

    public bool IsInputEnabled => GraphicRaycaster?.CatchesPointer ?? true;

    public SagaMetaScrollerController Controller => ScrollerController ?? throw new InvalidOperationException("The map's scroller is not set.");

    public int TotalCells => 0;

    public int IndexToFocus => 0;

    /// <summary>Rows the meta shows below the highest unlocked level.</summary>
    protected abstract int LevelsToShowBehind { get; }

    public void OnScrollComplete()
    {
    }

    public override void PlayButtonClicked() => Configs.SystemConfigs.MetaSystem.PlayButtonClicked();

    public override void ApplyTheme(ThemeType theme) => SagaMapFrame.ApplyTheme(this, theme);

    public void SetRayCasterState(bool state) => SagaMapFrame.SetRayCasterState(this, state);

    public void SetScrollToLevelButtonState(bool state) => ScrollToCurrentLevelButton?.SetState(state);

    public abstract void ScrollToActiveLevelAndShowInfo(float delay, bool isGateClicked);

    public abstract void LevelButtonClicked(int level);

    /// <summary>
    /// The placeholder rows below the meta's rows, lowest first: with fewer levels behind the last one than the map
    /// shows, the missing ids below 0 (drawn as played); otherwise one locked row whose id is the number of rows.
    /// </summary>
    public static IReadOnlyList<SagaGatedLevelButtonViewData> PlaceholderRows(int lastLevelId, int levelsToShowBehind, int rowCount)
    {
        var d = lastLevelId - levelsToShowBehind;
        if (d < 0)
        {
            return [.. Enumerable.Range(d, -d).Select(id => Row(id, MetaSagaButtonState.Completed))];
        }
        return [Row(rowCount, MetaSagaButtonState.Locked)];
    }

    /// <summary>The cell list: the placeholders at the bottom, then the meta's rows; reloaded without scrolling.</summary>
    protected void AddDummyLevels(int lastLevelId, IReadOnlyList<SagaGatedLevelButtonViewData> rows)
    {
        Controller.ClearData();
        foreach (var row in PlaceholderRows(lastLevelId, LevelsToShowBehind, rows.Count))
        {
            Controller.AddCellData(row);
        }
        foreach (var row in rows)
        {
            Controller.AddCellData(row);
        }
        Controller.ReloadData();
    }

    /// <summary>The cell list from the meta's rows alone.</summary>
    protected void LoadRows(IReadOnlyList<SagaGatedLevelButtonViewData> rows)
    {
        Controller.ClearData();
        foreach (var row in rows)
        {
            Controller.AddCellData(row);
        }
        Controller.ReloadData();
    }

    protected static void ContinuePopups()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }

    private static SagaGatedLevelButtonViewData Row(int id, MetaSagaButtonState state) => new()
    {
        ButtonData = new SagaGatedLevelButtonData(id, 0, IsGate: false),
        ButtonState = state,
    };
}
