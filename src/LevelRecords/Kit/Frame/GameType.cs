namespace QVKit.Frame;

/// <summary>The loadable game scenes; a value's name is its scene's name and its controller object's name.</summary>
public enum GameType
{
    None = 0,
    TestGame = 1,
    Tintora = 2,
}
