namespace Engine.Assets;

/// <summary>
/// An asset that acts once its file has been read into it (a persisted variable reads its stored value). Called after
/// the whole load succeeded, in the order the assets were read, so referenced assets are complete.
/// </summary>
public interface IAssetLoaded
{
    void OnAssetLoaded();
}
