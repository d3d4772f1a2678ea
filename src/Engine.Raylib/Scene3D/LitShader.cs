/*
 * Compiles one variant of the lit GLSL program and feeds its uniforms. The constructor picks the
 * variant and looks up the locations of the u_ uniforms once. SetFrame then sends the light and
 * camera values shared by a frame's surfaces, and SetMaterial sends those of one surface before it
 * is drawn. Uniform values belong to a program, so each instance needs its own SetFrame call.
 * Dispose must run while the GL context still exists.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;

namespace Engine.Raylib.Scene3D;

/// <summary>
/// The one lit shader: a soft directional light (wrapped diffuse, so shaded sides never go black), a sky and ground
/// ambient, a gentle highlight and rim, emission, alpha clip, texture tiling and a clip plane. It is compiled twice:
/// a shader that may discard pixels loses the early depth test, so surfaces that never clip use the variant without.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The vertex attributes, mvp, matModel and matNormal carry the names Raylib looks for when it
    /// binds mesh data and matrices, so renaming one would cut it off. Tiling scales by xy and then
    /// shifts by zw: coordinate (0.5, 0.5) with (2, 2, 0.25, 0) becomes (1.25, 1). The normal's w
    /// of 0 keeps translation out of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 u_tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * u_tiling.xy + u_tiling.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Wrapped diffuse moves the point of zero light past the edge: a dot product of 1 gives 1, 0
    /// gives 0.4 / 1.4 = 0.29, and -0.4 or less gives 0. Ambient runs from ground colour for a
    /// normal facing down, through an even mix at the horizon, to sky colour facing up. The
    /// highlight is multiplied by wrap, so it fades out with the diffuse light. Emission is added
    /// outside the lit branch, so unlit surfaces receive it too.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 u_baseColor;
        uniform vec3 u_emission;
        uniform int u_lit;
        uniform float u_alphaClip;
        uniform int u_useClip;
        uniform vec4 u_clipPlane;
        uniform float u_smoothness;
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambientSky;
        uniform vec3 u_ambientGround;
        uniform vec3 u_cameraPos;
        out vec4 finalColor;
        void main()
        {
        #ifdef CLIPPING
            if (u_useClip == 1 && dot(u_clipPlane.xyz, fragPosition) + u_clipPlane.w > 0.0) discard;
        #endif
            vec4 albedo = u_baseColor * fragColor * texture(texture0, fragTexCoord);
        #ifdef CLIPPING
            if (u_alphaClip >= 0.0 && albedo.a < u_alphaClip) discard;
        #endif
            vec3 color = albedo.rgb;
            if (u_lit == 1)
            {
                vec3 n = normalize(fragNormal);
                vec3 l = normalize(-u_lightDir);
                vec3 v = normalize(u_cameraPos - fragPosition);
                float wrap = clamp((dot(n, l) + 0.4) / 1.4, 0.0, 1.0);
                vec3 ambient = mix(u_ambientGround, u_ambientSky, n.y * 0.5 + 0.5);
                vec3 h = normalize(l + v);
                float shine = pow(max(dot(n, h), 0.0), mix(6.0, 60.0, u_smoothness)) * u_smoothness * 0.45 * wrap;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.1;
                color = albedo.rgb * (ambient + u_lightColor * wrap) + u_lightColor * shine + vec3(rim);
            }
            finalColor = vec4(color + u_emission, albedo.a);
        }
        """;

    /// <summary>
    /// Locations are valid for this instance's program only. A uniform the compiler drops as
    /// unused, as u_clipPlane can be without CLIPPING, gets -1, and setting that location does
    /// nothing; SetMaterial can therefore send the same values to both variants.
    /// </summary>
    private readonly int _tiling;
    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _lit;
    private readonly int _alphaClip;
    private readonly int _useClip;
    private readonly int _clipPlane;
    private readonly int _smoothness;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _cameraPos;

    public LitShader(bool clipping)
    {
        // GLSL requires #version to come before anything else but comments and blank space, so the
        // define is inserted right after it instead of being put in front of the source.
        var fragment = FragmentSource.Replace("#version 330", clipping ? "#version 330\n#define CLIPPING" : "#version 330", StringComparison.Ordinal);
        Shader = RL.LoadShaderFromMemory(VertexSource, fragment);
        _tiling = RL.GetShaderLocation(Shader, "u_tiling");
        _baseColor = RL.GetShaderLocation(Shader, "u_baseColor");
        _emission = RL.GetShaderLocation(Shader, "u_emission");
        _lit = RL.GetShaderLocation(Shader, "u_lit");
        _alphaClip = RL.GetShaderLocation(Shader, "u_alphaClip");
        _useClip = RL.GetShaderLocation(Shader, "u_useClip");
        _clipPlane = RL.GetShaderLocation(Shader, "u_clipPlane");
        _smoothness = RL.GetShaderLocation(Shader, "u_smoothness");
        _lightDir = RL.GetShaderLocation(Shader, "u_lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "u_lightColor");
        _ambientSky = RL.GetShaderLocation(Shader, "u_ambientSky");
        _ambientGround = RL.GetShaderLocation(Shader, "u_ambientGround");
        _cameraPos = RL.GetShaderLocation(Shader, "u_cameraPos");
    }

    public Shader Shader { get; }

    public bool IsValid => RL.IsShaderValid(Shader);

    public void SetFrame(SceneLighting lighting, Vector3 cameraPosition)
    {
        // The direction is the way the light travels, and the shader negates it to point toward
        // the light. It needs a non-zero length to be normalized.
        Set(_lightDir, Vector3.Normalize(lighting.LightDirection));
        // Intensity is folded into the colour, so it scales diffuse light and highlight alike: (1,
        // 0.5, 0) at intensity 2 is sent as (2, 1, 0).
        Set(_lightColor, Rgb(lighting.LightColor) * lighting.LightIntensity);
        Set(_ambientSky, Rgb(lighting.AmbientSky));
        Set(_ambientGround, Rgb(lighting.AmbientGround));
        // Must be in world space, like fragPosition, because the shader subtracts the two to get
        // the view direction for highlight and rim.
        Set(_cameraPos, cameraPosition);
    }

    /// <summary>
    /// The values stay in the program until replaced, so call this for each change of material
    /// before drawing with it.
    /// </summary>
    public void SetMaterial(in ResolvedMaterial m)
    {
        RL.SetShaderValue(Shader, _tiling, m.TilingOffset, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _baseColor, new Vector4(m.BaseColor.R, m.BaseColor.G, m.BaseColor.B, m.BaseColor.A), ShaderUniformDataType.Vec4);
        Set(_emission, Rgb(m.EmissionColor));
        RL.SetShaderValue(Shader, _lit, m.Lit ? 1 : 0, ShaderUniformDataType.Int);
        // A negative value turns the alpha test off; at 0.5, a pixel with alpha 0.4 is discarded
        // and one with exactly 0.5 stays.
        RL.SetShaderValue(Shader, _alphaClip, m.AlphaClip, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _useClip, m.HasClipPlane ? 1 : 0, ShaderUniformDataType.Int);
        // xyz is the plane's normal and w its offset, and the positive side is cut away: with (0,
        // 1, 0, -2), a point at y = 3 gives 1 and is discarded, while y = 1 gives -1 and stays.
        RL.SetShaderValue(Shader, _clipPlane, m.ClipPlane, ShaderUniformDataType.Vec4);
        // Expected in 0 to 1: it raises the highlight's exponent from 6 to 60 and also scales its
        // strength, so 0 shows no highlight.
        RL.SetShaderValue(Shader, _smoothness, m.Smoothness, ShaderUniformDataType.Float);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Drops alpha, since the uniforms fed from this are vec3.
    /// </summary>
    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
