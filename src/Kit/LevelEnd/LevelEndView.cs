/*
 * Gives a level-end popup its two ways out. InitializeButtons ties the clicks to virtual handlers,
 * and by default both hide this view by its ViewType. A subclass that overrides LoadHomeView
 * changes where HOME leads and keeps the button impact.
 */
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>A level-end popup with NEXT and HOME: NEXT hides it, HOME goes through <see cref="LoadHomeView"/>.</summary>
public abstract class LevelEndView<TRefs> : BasePopUpView<TRefs>
    where TRefs : LevelEndViewRefs
{
    public virtual void NextButtonClicked()
    {
        Configs.SystemConfigs.UISystem.HideView(ViewType);
        PlayButtonImpact();
    }

    public virtual void HomeButtonClicked()
    {
        LoadHomeView();
        PlayButtonImpact();
    }

    public virtual void LoadHomeView() => Configs.SystemConfigs.UISystem.HideView(ViewType);

    protected override void InitializeButtons()
    {
        // A popup may lack either button; a null one is skipped.
        ViewRefs.NextButton?.OnClick.AddListener(NextButtonClicked);
        ViewRefs.HomeButton?.OnClick.AddListener(HomeButtonClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
