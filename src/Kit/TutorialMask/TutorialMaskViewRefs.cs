using System.Numerics;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.TutorialMask;

/// <summary>The tutorial mask view's references: the button over the window, where the hand sits and how wide the window opens.</summary>
public sealed class TutorialMaskViewRefs : BaseFullScreenViewRefs
{
    public Button? UseButton { get; set; }

    /// <summary>Where the hand sits relative to the window.</summary>
    public Vector3 HandOffset { get; set; }

    /// <summary>The window's final scale in hand mode.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public BaseTutorialMask? BaseTutorialMask { get; set; }
}
