using Engine;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>The connected-block switches: the block is a connected parent; add children now.</summary>
public sealed class EditorConnectedBlockProperties : Component
{
    private Action<bool>? _onEstablishConnection;
    private Action<bool>? _onAddBlocks;

    public SceneObject? Root { get; set; }

    public Toggle? IfConnectedBlockToggle { get; set; }

    public Toggle? AddBlocksToListToggle { get; set; }

    /// <summary>Keeps the callbacks and shows the flag; the change this makes reports like any other.</summary>
    public void Setup(bool connected, Action<bool> onEstablishConnection, Action<bool> onAddBlocks)
    {
        _onEstablishConnection = onEstablishConnection ?? throw new ArgumentNullException(nameof(onEstablishConnection));
        _onAddBlocks = onAddBlocks ?? throw new ArgumentNullException(nameof(onAddBlocks));
        Unsubscribe();
        IfConnectedBlockToggle?.OnValueChanged.AddListener(OnConnectedChanged);
        AddBlocksToListToggle?.OnValueChanged.AddListener(OnAddBlocksChanged);
        if (IfConnectedBlockToggle is not null)
        {
            IfConnectedBlockToggle.IsOn = connected;
        }
    }

    /// <summary>The add-children mode ended: the add switch goes off.</summary>
    public void DisableConnectionToggle()
    {
        if (AddBlocksToListToggle is not null)
        {
            AddBlocksToListToggle.IsOn = false;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnConnectedChanged(bool on) => _onEstablishConnection?.Invoke(on);

    private void OnAddBlocksChanged(bool on) => _onAddBlocks?.Invoke(on);

    private void Unsubscribe()
    {
        IfConnectedBlockToggle?.OnValueChanged.RemoveListener(OnConnectedChanged);
        AddBlocksToListToggle?.OnValueChanged.RemoveListener(OnAddBlocksChanged);
    }
}
