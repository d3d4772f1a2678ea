using System.Numerics;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Meta;

/// <summary>The parts every saga map view holds: its fades, list, scroll area, arrow button and input switch.</summary>
public interface ISagaMapFrame
{
    Image? TopImg { get; set; }

    Image? BottomImg { get; set; }

    SagaMetaScrollerController? ScrollerController { get; set; }

    ScrollRect? ScrollRect { get; set; }

    ScrollToCurrentLevelButton? ScrollToCurrentLevelButton { get; set; }

    CanvasGroup? GraphicRaycaster { get; set; }
}

/// <summary>What the saga map views share: their template, their theme tint, their input switch and their hand-scroll wiring.</summary>
public static class SagaMapFrame
{
    /// <summary>A map view of kind <typeparamref name="T"/> over the saga map's frame, its rows made from <paramref name="cell"/>.</summary>
    public static Engine.SceneObject Build<T>(Template cell, string name)
        where T : BaseMetaContainer, ISagaMapFrame, new()
    {
        var frame = SagaMapTemplates.MapFrame(name);
        var map = frame.Root.SceneObject.AddComponent<T>();
        map.GraphicRaycaster = frame.Input;
        var controller = frame.Root.SceneObject.AddComponent<SagaMetaScrollerController>();
        controller.MyScroller = frame.List;
        controller.SagaMenuSingleItem = cell;
        controller.CellSize = SagaMapPath.RowHeight;
        map.ScrollerController = controller;
        map.ScrollRect = frame.List.ScrollRect;
        map.TopImg = frame.Top;
        map.BottomImg = frame.Bottom;
        map.ScrollToCurrentLevelButton = frame.Arrow;
        return frame.Root.SceneObject;
    }

    /// <summary>The fades take the theme's main-menu background colour.</summary>
    public static void ApplyTheme(ISagaMapFrame map, ThemeType theme)
    {
        var configs = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.MainMenuConfigs;
        foreach (var image in new[] { map.TopImg, map.BottomImg })
        {
            if (image is not null)
            {
                image.Color = configs.MainMenuBgColor;
            }
        }
    }

    /// <summary>
    /// Blocks or allows taps and drags on the map. Only the pointer is turned away: the buttons keep their look, so the
    /// levels never show greyed out while the map plays its animations or after them.
    /// </summary>
    public static void SetRayCasterState(ISagaMapFrame map, bool state)
    {
        if (map.GraphicRaycaster is { } input)
        {
            input.CatchesPointer = state;
            input.Interactable = true;
        }
    }

    /// <summary>The scroll listener, the arrow button and the trigger that tells hand scrolling from the map's own moves.</summary>
    public static void WireInput<T>(T map, Action<Vector2> onScroll, Action onArrow)
        where T : ISagaMapFrame, IHandScrolledMap
    {
        map.ScrollRect?.OnValueChanged.AddListener(v => onScroll(v));
        map.ScrollToCurrentLevelButton?.Initialize(onArrow);
        if (map.ScrollRect is { } scroll)
        {
            scroll.SceneObject.GetOrAddComponent<SagaMapScrollTrigger>().Map = map;
        }
    }
}
