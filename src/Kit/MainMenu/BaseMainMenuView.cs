using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The main menu as the home frame and the metas see it, whatever its flavour: every operation here does nothing
/// until a flavour gives it a body.
/// </summary>
public abstract class BaseMainMenuView : BaseFullScreenView<BaseMainMenuViewRefs>
{
    public virtual BaseMainMenuViewRefs? RefsBase => null;

    public abstract void PlayButtonUpdate(bool isLevelComplete);

    public abstract void LevelComplete();

    public virtual void SlideInPlayButton()
    {
    }

    public virtual void ForceMoveOutPlayButton()
    {
    }

    public virtual void PlayMetaAnimation()
    {
    }

    public virtual void ShowLivesPopup()
    {
    }

    public virtual void SetBlockerState(bool state)
    {
    }

    public virtual void ForceMoveOut()
    {
    }

    public virtual void ForceAnimateInMenu()
    {
    }

    public virtual void LoadHomeView(LoadHomeContextType context)
    {
    }

    public virtual void PlayLiveOpsButtonCollectionAnimations(LoadHomeContextType context)
    {
    }

    public virtual void UpdateProfileMenuButton(LoadHomeContextType context)
    {
    }

    public virtual void UpdateProfileButtonNotification(LoadHomeContextType context)
    {
    }
}
