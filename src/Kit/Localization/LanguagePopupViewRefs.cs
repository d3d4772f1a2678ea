/*
 * Holds the scene parts a language popup works with, as nullable settable properties that have to
 * be filled from outside; the class has no logic, and the function property takes a parent
 * transform and returns a button.
 */
using Engine;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Localization;

/// <summary>References of the language popup.</summary>
public sealed class LanguagePopupViewRefs : BasePopUpViewRefs
{
    public Transform? ButtonContainer { get; set; }

    public SceneObject? SaveButtonGlow { get; set; }

    public Button? SaveButton { get; set; }

    public Button? CloseButton { get; set; }

    public BaseButton? SaveBaseButton { get; set; }

    public ButtonPressed? SaveButtonPressed { get; set; }

    /// <summary>Builds one language button under the container.</summary>
    public Func<Transform, LanguageButton>? LanguageButtonTemplate { get; set; }
}
