namespace QVKit.Community;

/// <summary>Community links; its operations come with the community screen.</summary>
public interface ICommunitySystem
{
    void Initialize();
}
