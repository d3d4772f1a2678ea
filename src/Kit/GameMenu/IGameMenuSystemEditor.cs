namespace QVKit.GameMenu;

/// <summary>Editor tooling: swaps the main-menu flavour of the home screen.</summary>
public interface IGameMenuSystemEditor
{
    BaseMenuViewSystem MainMenu { set; }
}
