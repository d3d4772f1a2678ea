using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;

namespace Tintora.Board.Blocks.Core;

// How a block's model is fitted to its shape's model data once the factory has built it.
public abstract partial class BaseBlock
{
    private const string RotatorName = "LayerRotator";

    /// <summary>
    /// The factory's model set-up for the shape (every kind but the advertisement-locked block): the shadow under the
    /// layers with the shape's shadow in it, the layers turned into the shape's orientation, the arrows swapped when
    /// the model is turned a quarter, and the shadow under the first layer.
    /// </summary>
    public virtual void AdjustAllPropertiesAccordingToModelData(BlockModelData modelData)
    {
        ArgumentNullException.ThrowIfNull(modelData);
        EnsureParts();
        if (_layers is { } layers)
        {
            if (_shadow is { } shadow)
            {
                shadow.Transform.SetParent(layers.Transform, worldPositionStays: true);
                AddShadowFromModelData(modelData, shadow);
            }
            var rotator = CreateRotator(layers);
            RotateLayers(modelData, rotator);
            SceneObject.DestroyImmediate(rotator.SceneObject);
        }
        TryInvertingMovementArrows(modelData);
        MakeShadowChildOfFirstLayer();
    }

    /// <summary>
    /// Turns the layers about the rotator: both layer roots and the top layer's exit copy go under it, it moves to the
    /// model data's first-layer position and turns by its y rotation, and they come back under the layer component
    /// where the turn left them.
    /// </summary>
    public void RotateLayers(BlockModelData modelData, Transform rotator)
    {
        ArgumentNullException.ThrowIfNull(modelData);
        ArgumentNullException.ThrowIfNull(rotator);
        if (_layers is not { } layers)
        {
            return;
        }
        var moved = new List<(Transform Node, int Sibling)>(3);
        foreach (var node in new[] { LayerRoot(layers.FirstLayerObject, layers), LayerRoot(layers.SecondLayerObject, layers), layers.SecondLayerExitProductionRenderer?.Transform })
        {
            if (node is not null && moved.TrueForAll(m => m.Node != node))
            {
                moved.Add((node, node.GetSiblingIndex()));
            }
        }
        foreach (var (node, _) in moved)
        {
            node.SetParent(rotator, worldPositionStays: true);
        }
        rotator.LocalPosition = modelData.FirstLayerLocalPosition;
        rotator.LocalEulerAngles = new Vector3(0f, modelData.YRotation, 0f);
        // Back in their old places among the layer component's children, for whatever finds them in order.
        foreach (var (node, sibling) in moved.OrderBy(m => m.Sibling))
        {
            node.SetParent(layers.Transform, worldPositionStays: true);
            node.SetSiblingIndex(sibling);
        }
    }

    /// <summary>The node a layer turns by: its parent (its grandparent under a "newmodel" wrapper), or the layer itself when it sits straight on the layer component.</summary>
    private static Transform? LayerRoot(SceneObject? layer, Component layers)
    {
        if (layer?.Transform is not { } node)
        {
            return null;
        }
        var root = node.Parent is { } parent && parent.SceneObject.Name.Contains("newmodel", StringComparison.OrdinalIgnoreCase) ? parent.Parent : node.Parent;
        return root is null || root == layers.Transform || layers.Transform.IsChildOf(root) ? node : root;
    }

    private Transform CreateRotator(Component layers)
    {
        Template? template = null;
        BlockConfigs.RotatorObjectPrefab?.LoadAsset(t => template = t);
        var rotator = template is null ? new SceneObject(RotatorName, parent: layers.Transform) : SceneObject.Instantiate(template, layers.Transform);
        rotator.Transform.LocalPosition = _layers?.FirstLayerObject?.Transform.LocalPosition ?? Vector3.Zero;
        rotator.Transform.LocalRotation = Quaternion.Identity;
        rotator.Transform.LocalScale = Vector3.One;
        return rotator.Transform;
    }

    /// <summary>
    /// The model data's shadow, made under the block's shadow node. A shadow template without a mesh of its own takes
    /// the node's shape mesh, so the shape's shadow is drawn once.
    /// </summary>
    private static void AddShadowFromModelData(BlockModelData modelData, SceneObject shadow)
    {
        Template? template = null;
        modelData.BlockShadowPrefab?.LoadAsset(t => template = t);
        if (template is null)
        {
            return;
        }
        var made = SceneObject.Instantiate(template, shadow.Transform);
        if (made.GetComponent<MeshRenderer>() is { Mesh: null } drawn && shadow.GetComponent<MeshRenderer>() is { Mesh: not null } own)
        {
            drawn.Mesh = own.Mesh;
            drawn.SharedMaterial = own.SharedMaterial;
            drawn.Overrides.Texture = own.Overrides.Texture;
            own.Mesh = null;
        }
    }
}
