namespace Engine.Assets;

/// <summary>Turns <c>{"$asset": "Assets/Other"}</c> into the shared instance; the resource store is the only one.</summary>
internal interface IAssetReferenceResolver
{
    /// <summary>Returns the asset at <paramref name="path"/> as <paramref name="declaredType"/>, or throws naming the referring entry.</summary>
    object Resolve(Type declaredType, string path, string file, string jsonPath, int line);
}
