using System.Numerics;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Per-pixel diffuse light from ambient plus a handful of lights; two-sided. One program per
/// light count: a software rasteriser runs a loop of unknown length at its full bound, so
/// each count gets its own fixed loop. Each count has a second program for shapes without a
/// picture, which reads no texture: most shapes, and a texture read is much of a pixel's cost there.
/// </summary>
internal sealed unsafe class LitShader
{
    public const int MaxLights = 8;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // lightA: xyz = towards the light (w = 0) or its position (w = 1).
    // lightB: rgb = colour times intensity, a = 1 / range (0: no falloff).
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int unlit;
        #if LIGHTS > 0
        uniform vec4 lightA[LIGHTS];
        uniform vec4 lightB[LIGHTS];
        #endif
        out vec4 finalColor;
        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
            vec3 n = normalize(fragNormal) * (gl_FrontFacing ? 1.0 : -1.0);
            vec3 light = ambient;
        #if LIGHTS > 0
            for (int i = 0; i < LIGHTS; i++)
            {
                // No branches: a directional light has w = 0 and no falloff.
                vec3 d = lightA[i].xyz - fragPosition * lightA[i].w;
                float inv = inversesqrt(max(dot(d, d), 1e-8));
                float k = clamp(1.0 - lightB[i].a / inv, 0.0, 1.0);
                light += lightB[i].rgb * (max(dot(n, d) * inv, 0.0) * k * k);
            }
        #endif
            light = unlit == 1 ? vec3(1.0) : min(light, vec3(1.5));
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private sealed class Program
    {
        public Shader Shader;
        public int Ambient, A, B, Unlit;
        public int LastUnlit = -1;
    }

    // By light count, then plain (0) or textured (1).
    private readonly Program?[,] programs = new Program?[MaxLights + 1, 2];
    private readonly Vector4[] a = new Vector4[MaxLights];
    private readonly Vector4[] b = new Vector4[MaxLights];
    private readonly Action<string> log;
    // This pass's programs, chosen and given the lights on their first draw: a program costs a
    // compile, so one is made only when something draws with it.
    private Program? plain, textured;
    private int lightCount;

    public LitShader(Action<string> log)
    {
        this.log = log;
        Material = Raylib.LoadMaterialDefault();
    }

    public Material Material;

    public static readonly Vector3 Ambient = new(0.38f, 0.37f, 0.40f);

    private Program ProgramFor(int lights, bool withTexture)
    {
        if (programs[lights, withTexture ? 1 : 0] is { } p) return p;
        var defines = $"#version 330\n#define LIGHTS {lights}\n#define TEXTURED {(withTexture ? 1 : 0)}";
        var s = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("#version 330", defines));
        if (s.Id == Rlgl.GetShaderIdDefault()) log($"lit shader for {lights} lights did not compile; shapes will look flat");
        p = new Program
        {
            Shader = s,
            Ambient = Raylib.GetShaderLocation(s, "ambient"),
            A = Raylib.GetShaderLocation(s, "lightA"),
            B = Raylib.GetShaderLocation(s, "lightB"),
            Unlit = Raylib.GetShaderLocation(s, "unlit"),
        };
        programs[lights, withTexture ? 1 : 0] = p;
        return p;
    }

    /// <summary>Chooses the program and uploads the lights for this frame's passes; past the limit, lights are dropped.</summary>
    public void SetLights(IReadOnlyList<LightItem> lights)
    {
        var n = Math.Min(lights.Count, MaxLights);
        lightCount = n;
        plain = textured = null;
        for (var i = 0; i < n; i++)
        {
            var l = lights[i];
            var c = new Vector3(l.Light.Color.R, l.Light.Color.G, l.Light.Color.B) / 255f * l.Light.Intensity;
            var directional = l.Light.Kind == LightKind.Directional;
            a[i] = directional ? new Vector4(-Vector3.Normalize(l.Direction), 0) : new Vector4(l.Position, 1);
            b[i] = new Vector4(c, directional ? 0f : 1f / MathF.Max(l.Light.Range, 1e-3f));
        }
    }

    private Program Ready(ref Program? slot, bool withTexture)
    {
        if (slot != null) return slot;
        var p = ProgramFor(lightCount, withTexture);
        var amb = Ambient;
        Raylib.SetShaderValue(p.Shader, p.Ambient, &amb, ShaderUniformDataType.Vec3);
        if (lightCount > 0)
        {
            fixed (Vector4* pa = a) Raylib.SetShaderValueV(p.Shader, p.A, pa, ShaderUniformDataType.Vec4, lightCount);
            fixed (Vector4* pb = b) Raylib.SetShaderValueV(p.Shader, p.B, pb, ShaderUniformDataType.Vec4, lightCount);
        }
        slot = p;
        return p;
    }

    /// <summary>Draws one mesh with a colour and a texture, or none.</summary>
    public void Draw(Mesh mesh, Texture2D? texture, Color color, bool unlit, Matrix4x4 world)
    {
        var current = texture == null ? Ready(ref plain, false) : Ready(ref textured, true);
        Material.Shader = current.Shader;
        var u = unlit ? 1 : 0;
        if (u != current.LastUnlit)
        {
            current.LastUnlit = u;
            Raylib.SetShaderValue(current.Shader, current.Unlit, &u, ShaderUniformDataType.Int);
        }
        if (texture is { } t) Material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // raylib reads matrices the other way round from System.Numerics.
        Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(world));
    }

    public void Unload()
    {
        foreach (var p in programs)
        {
            if (p != null && p.Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(p.Shader);
        }
    }
}
