/*
 * Fills the level and feature name from an UnlockFloaterData, then plays the inherited toast
 * animation from the template's default place.
 */
namespace QVKit.Floaters;

/// <summary>The toast that tells at which level a feature unlocks.</summary>
public sealed class UnlockFloaterView : GameFloaterView
{
    public override void OnShowFloater(object? model)
    {
        // The base method is not called, so a plain FloaterData is rejected here.
        if (model is not UnlockFloaterData data)
        {
            throw new ArgumentException($"[UnlockFloaterView] Expected an UnlockFloaterData model, got {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        if (ViewRefs is UnlockFloaterViewRefs refs)
        {
            refs.LevelText?.SetArgs(data.UnlockingLevel);
            if (refs.FeatureNameText is { } name)
            {
                name.Text = data.FeatureName;
            }
        }
        PlayFromDefault();
    }
}
