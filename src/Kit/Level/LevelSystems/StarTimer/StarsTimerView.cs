using System.Numerics;

namespace QVKit.Level.LevelSystems;

/// <summary>A star marker on the timer bar, placed at its checkpoint.</summary>
public sealed class StarsTimerView : BaseStarView
{
    /// <summary>Whether the marker still holds its star.</summary>
    public bool IsStarActive => StarFillImage is { } fill && fill.SceneObject.ActiveInHierarchy;

    public void Initialize(float posX, StarTimerViewConfigs configs)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(posX, position.Y, position.Z);
        Initialize(configs);
    }

    public override void StarLost()
    {
        StarBgType = StarBGType.Lost;
        base.StarLost();
    }

    public override void StarGained()
    {
        StarBgType = StarBGType.Active;
        base.StarGained();
    }

    public override void ResetFillStar()
    {
        StarBgType = StarBGType.Active;
        base.ResetFillStar();
    }
}
