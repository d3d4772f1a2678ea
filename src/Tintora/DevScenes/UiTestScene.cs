using Engine;
using Engine.Scenes;
using Engine.UI;
using Tintora.DevScenes.UiTest;

namespace Tintora.DevScenes;

/// <summary>A popup with every widget kind, a 10,000-row list, an input field, a bar and the icon set.</summary>
public static class UiTestScene
{
    public static void Build(Scene scene)
    {
        var canvas = RectTransform.Create("UiTestCanvas").SceneObject.AddComponent<Canvas>();
        UiTestPopup.Build(canvas);
    }
}
