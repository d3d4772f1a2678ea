namespace QVKit.Meta;

/// <summary>The home screen's meta panel, as the meta sees it.</summary>
public interface IMetaView
{
    void Enable();

    void Disable();

    /// <summary>Parents the map view under the panel and shows it when <paramref name="state"/> is set.</summary>
    void SetMetaTransform(BaseMetaContainer container, bool state);

    void SetMetaButtonState(bool state);
}
