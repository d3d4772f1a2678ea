using QVKit.Frame;
using QVKit.Revive;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the revive offer until the revive screen is built: pauses the level and shows a plain
/// accept-or-refuse popup. Accepting resumes the level and calls the board back; refusing fails the level through the
/// kit. One offer at a time; a second request while one shows is ignored.
/// </summary>
public sealed class ReviveSystemStandIn : ModuleStandIn, IPreInitializor
{
    private Action<ReviveType, ReviveSelection>? _onSuccess;

    /// <summary>The type of the offer on screen, or null.</summary>
    public ReviveType? ShowingType { get; private set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void ShowRevive(ReviveType type, Action<ReviveType, ReviveSelection> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        Record($"{nameof(ShowRevive)}({type})");
        if (ShowingType is not null)
        {
            return;
        }
        ShowingType = type;
        _onSuccess = onSuccess;
        Configs.SystemConfigs.LevelSystem.PauseLevel();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.Revive, type));
    }

    /// <summary>The player takes the revive (the stand-in's revive is free).</summary>
    public void Accept()
    {
        if (ShowingType is not { } type)
        {
            return;
        }
        var callback = _onSuccess!;
        Close();
        Record(nameof(Accept));
        Configs.SystemConfigs.LevelSystem.ResumeLevel();
        callback(type, ReviveSelection.free);
    }

    /// <summary>The player gives up: the level fails.</summary>
    public void Refuse()
    {
        if (ShowingType is null)
        {
            return;
        }
        Close();
        Record(nameof(Refuse));
        Configs.SystemConfigs.GameSystem.LevelFail();
    }

    public override void LoadGame()
    {
        base.LoadGame();
        Close();
    }

    private void Close()
    {
        ShowingType = null;
        _onSuccess = null;
        Configs.SystemConfigs.UISystem.HideView(Views.Revive);
    }
}
