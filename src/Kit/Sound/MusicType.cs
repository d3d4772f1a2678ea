namespace QVKit.Sound;

/// <summary>The music tracks.</summary>
public enum MusicType
{
    None = 0,
    Gameplay = 1,
}
