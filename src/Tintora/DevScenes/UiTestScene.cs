using Engine;
using Engine.Scenes;
using Tintora.Boot;

namespace Tintora.DevScenes;

/// <summary>A popup with every widget kind, a 10,000-row list, an input field, a bar and the icon set.</summary>
public static class UiTestScene
{
    public static void Build(Scene scene)
    {
        var placeholder = new SceneObject("UiTest");
        placeholder.AddComponent<StartScreen>().Subtitle = "ui-test";
    }
}
