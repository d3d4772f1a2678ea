/*
 * Gives badges setup and hide steps that do nothing unless overridden, while each concrete badge
 * must supply its own show.
 */
using Engine;
using Engine.UI;

namespace QVKit.LevelEnd;

/// <summary>The headline graphic of a level-complete panel.</summary>
public abstract class BaseLevelCompletionBadge : Component
{
    public Label? AffirmationText { get; set; }

    public virtual void Initialize()
    {
    }

    public abstract void Show(string affirmationText);

    public virtual void Hide()
    {
    }
}
