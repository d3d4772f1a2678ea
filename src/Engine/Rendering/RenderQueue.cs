namespace Engine.Rendering;

/// <summary>Draw order buckets: lower draws first. A material or renderer nudges its place with an offset.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int Cutout = 2450;
    public const int Transparent = 3000;

    /// <summary>Queues from here on are sorted back to front and drawn without depth writes.</summary>
    public const int FirstTransparent = 2501;

    public static int For(RenderMode mode) => mode switch
    {
        RenderMode.Opaque => Opaque,
        RenderMode.Cutout => Cutout,
        _ => Transparent,
    };
}
