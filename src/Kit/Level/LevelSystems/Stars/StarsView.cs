namespace QVKit.Level.LevelSystems;

/// <summary>A star of the star mode's row: hidden until the row shows it.</summary>
public sealed class StarsView : BaseStarView
{
    /// <summary>Whether the star still holds its fill.</summary>
    public bool IsStarActive => StarFillImage is { } fill && fill.SceneObject.ActiveInHierarchy;

    public override void Initialize(BaseStarLevelViewConfig config)
    {
        base.Initialize(config);
        Hide();
    }

    public override void Show()
    {
        SceneObject.SetActive(true);
        ResetFillStar();
        SetStarFillState(true);
    }

    public override void Hide() => SceneObject.SetActive(false);
}
