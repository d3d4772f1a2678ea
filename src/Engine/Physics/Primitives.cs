/*
 * Each object is built the same way: created under the optional parent, given a renderer whose
 * mesh is requested from MeshCache by key, then given a collider left at its default size.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Ready-made objects: a unit cube and a sphere of diameter 1, each with a renderer and a fitting collider.</summary>
public static class Primitives
{
    public static SceneObject CreateCube(string name, Transform? parent = null, Material? material = null)
    {
        var obj = new SceneObject(name, parent: parent);
        obj.AddComponent<MeshRenderer>().Set(CubeMesh, material);
        // The default box spans -0.5 to 0.5 on each local axis, so a cube mesh of another size
        // needs Size set here.
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    public static SceneObject CreateSphere(string name, Transform? parent = null, Material? material = null)
    {
        var obj = new SceneObject(name, parent: parent);
        obj.AddComponent<MeshRenderer>().Set(SphereMesh, material);
        // The default radius of 0.5 equals the one SphereMesh passes to AddSphere; change both
        // together.
        obj.AddComponent<SphereCollider>();
        return obj;
    }

    public static Mesh CubeMesh => MeshCache.Get("primitive-cube", static () =>
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One);
        return builder.Build("Cube");
    });

    public static Mesh SphereMesh => MeshCache.Get("primitive-sphere", static () =>
    {
        var builder = new MeshBuilder();
        builder.AddSphere(Vector3.Zero, 0.5f);
        return builder.Build("Sphere");
    });

    private static void Set(this MeshRenderer renderer, Mesh mesh, Material? material)
    {
        renderer.Mesh = mesh;
        // Each call without a material creates a new one, so two default primitives don't share an
        // instance.
        renderer.SharedMaterial = material ?? new Material("Primitive");
    }
}
