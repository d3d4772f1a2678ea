using Engine;
using Engine.Animation;
using Engine.UI;

namespace QVKit.LiveOps.BattlePass.MenuButton;

/// <summary>The season's collectable on the pass's menu button: the gain label and the animator of its collection.</summary>
public sealed class BattlePassCollectable : Component
{
    public Label? KeysText { get; set; }

    public StateAnimator? Animator { get; set; }
}
