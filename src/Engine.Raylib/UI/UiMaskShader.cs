/*
 * Wraps a raylib shader whose mask can be switched on and off between draws. TryLoad compiles it
 * and the constructor looks up the uniform locations once; Enable and Disable then only write
 * uniforms. Those apply to whatever is flushed afterwards, so the caller must draw pending batched
 * vertices before calling either.
 */
using System.Numerics;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The UI's pixel shader: the usual texture times vertex colour, plus an optional mask rectangle (in the mask's own
/// space, reached from window pixels through a 2-D matrix) that fades alpha over a soft edge.
/// </summary>
internal sealed class UiMaskShader : IDisposable
{
    /// <summary>
    /// fragScreen carries the vertex position from before the mvp transform, so the mask is
    /// evaluated in the same coordinates the UI vertices are given in.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragScreen;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragScreen = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// d holds the distances inward from the nearer vertical and horizontal edges, and each is
    /// divided by its softness. With softness 10, a point 4 inside the left edge and 5 inside the
    /// top gets 0.4 * 0.5 = 0.2 of its alpha; outside the rectangle d is negative and clamps to 0.
    /// The 0.0001 floor turns zero softness into a hard edge instead of a division by zero.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragScreen;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int maskOn;
        uniform vec3 maskRow0;
        uniform vec3 maskRow1;
        uniform vec4 maskRect;
        uniform vec2 maskSoft;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (maskOn == 1)
            {
                vec3 s = vec3(fragScreen, 1.0);
                vec2 p = vec2(dot(maskRow0, s), dot(maskRow1, s));
                vec2 d = min(p - maskRect.xy, maskRect.zw - p);
                vec2 f = clamp(d / max(maskSoft, vec2(0.0001)), 0.0, 1.0);
                c.a *= f.x * f.y;
            }
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private readonly int _maskOn;
    private readonly int _row0;
    private readonly int _row1;
    private readonly int _rect;
    private readonly int _soft;

    private UiMaskShader(Shader shader)
    {
        _shader = shader;
        _maskOn = RL.GetShaderLocation(shader, "maskOn");
        _row0 = RL.GetShaderLocation(shader, "maskRow0");
        _row1 = RL.GetShaderLocation(shader, "maskRow1");
        _rect = RL.GetShaderLocation(shader, "maskRect");
        _soft = RL.GetShaderLocation(shader, "maskSoft");
    }

    public Shader Shader => _shader;

    /// <summary>Compiles the shader; null (and a warning) when the driver refuses it, and masks fall back to scissors.</summary>
    public static UiMaskShader? TryLoad()
    {
        var shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        // On failure raylib can hand back its default shader rather than id 0, so both are
        // checked; the default one has none of the mask uniforms.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("[UI] The mask shader did not compile; soft and turned masks are drawn as rectangles.");
            return null;
        }
        return new UiMaskShader(shader);
    }

    /// <summary>
    /// The other mask uniforms keep their old values, which the shader ignores while maskOn is 0.
    /// </summary>
    public void Disable() => SetInt(_maskOn, 0);

    public void Enable(Matrix3x2 screenToMask, Engine.UI.UiRect rect, Vector2 softness)
    {
        SetInt(_maskOn, 1);
        // Each row gathers one output coordinate's factors, so the shader's dot product with (x,
        // y, 1) gives x * M11 + y * M21 + M31. With M11 1, M21 0 and M31 -100, window x 130
        // becomes mask x 30.
        SetVector3(_row0, new Vector3(screenToMask.M11, screenToMask.M21, screenToMask.M31));
        SetVector3(_row1, new Vector3(screenToMask.M12, screenToMask.M22, screenToMask.M32));
        // Packed as minimum and maximum corners, not position and size, because the shader
        // subtracts from both.
        SetVector4(_rect, new Vector4(rect.XMin, rect.YMin, rect.XMax, rect.YMax));
        SetVector2(_soft, softness);
    }

    public void Dispose() => RL.UnloadShader(_shader);

    /// <summary>
    /// The parameter lives on the stack, so its address stays valid for the call without pinning;
    /// the vector setters rely on the same.
    /// </summary>
    private unsafe void SetInt(int location, int value) => RL.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Int);

    private unsafe void SetVector2(int location, Vector2 value) => RL.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec2);

    private unsafe void SetVector3(int location, Vector3 value) => RL.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private unsafe void SetVector4(int location, Vector4 value) => RL.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);
}
