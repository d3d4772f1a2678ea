using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Meta;

/// <summary>
/// The world meta's place in the home panel: the spawned world stands on the world stage, which shows while this
/// container does, and the panel's own sky gives way to the world's. Main thread.
/// </summary>
public sealed class WorldMetaContainer : BaseMetaContainer
{
    public override void Initialize()
    {
    }

    public override void ApplyTheme(ThemeType theme)
    {
    }

    public override void PlayButtonClicked() => Configs.SystemConfigs.MetaSystem.PlayButtonClicked();

    public override void Show(object? model)
    {
        base.Show(model);
        SetSky(false);
    }

    public override void Hide()
    {
        base.Hide();
        SetSky(true);
    }

    protected override void OnEnable() => SetStage(true);

    protected override void OnDisable()
    {
        SetStage(false);
        SetSky(true);
    }

    private void SetStage(bool shown)
    {
        if (Configs.InstalledSystemConfigs?.MetaSystem.Meta is WorldMetaSystem { SpawnedWorld: { } world } && !world.IsDestroyed)
        {
            WorldStage.Of().SetShown(world.SceneObject, shown && world.SceneObject.ActiveSelf);
        }
    }

    private void SetSky(bool state)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<IMetaWorldView>() is { } panel)
            {
                panel.SetSkyState(state);
                return;
            }
        }
    }
}
