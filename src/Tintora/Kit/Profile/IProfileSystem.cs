namespace QVKit.Profile;

/// <summary>Player name and profiles; its operations come with the profile.</summary>
public interface IProfileSystem
{
}
