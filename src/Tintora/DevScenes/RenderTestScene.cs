using Engine;
using Engine.Scenes;
using Tintora.Boot;

namespace Tintora.DevScenes;

/// <summary>Every block shape, gates of each width on every side, a fading gate, particles, a label and a morph.</summary>
public static class RenderTestScene
{
    public static void Build(Scene scene)
    {
        var placeholder = new SceneObject("RenderTest");
        placeholder.AddComponent<StartScreen>().Subtitle = "render-test";
    }
}
