namespace QVKit.Profile.UI;

/// <summary>What the edit view's panels and tabs ask of the view.</summary>
public interface IProfileEditHandler
{
    /// <summary>Turns the save button on while any panel's pick differs from the stored one.</summary>
    void TryUnlockSaveButton();

    void HandleSelectedTabButton(int index);
}
