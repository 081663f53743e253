using System.Numerics;
using Quessa.Engine.Rendering;
using Raylib_cs;

namespace Quessa.Desktop.Rendering;

/// <summary>
/// Per-pixel diffuse light from ambient plus a handful of lights; two-sided. One program per
/// light count: a software rasteriser runs a loop of unknown length at its full bound, so
/// each count gets its own fixed loop.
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
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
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

    private readonly Program?[] programs = new Program?[MaxLights + 1];
    private readonly Vector4[] a = new Vector4[MaxLights];
    private readonly Vector4[] b = new Vector4[MaxLights];
    private readonly Action<string> log;
    private Program current;

    public LitShader(Action<string> log)
    {
        this.log = log;
        Material = Raylib.LoadMaterialDefault();
        current = ProgramFor(0);
    }

    public Material Material;

    public static readonly Vector3 Ambient = new(0.38f, 0.37f, 0.40f);

    private Program ProgramFor(int lights)
    {
        if (programs[lights] is { } p) return p;
        var s = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("#version 330", $"#version 330\n#define LIGHTS {lights}"));
        if (s.Id == Rlgl.GetShaderIdDefault()) log($"lit shader for {lights} lights did not compile; shapes will look flat");
        p = new Program
        {
            Shader = s,
            Ambient = Raylib.GetShaderLocation(s, "ambient"),
            A = Raylib.GetShaderLocation(s, "lightA"),
            B = Raylib.GetShaderLocation(s, "lightB"),
            Unlit = Raylib.GetShaderLocation(s, "unlit"),
        };
        programs[lights] = p;
        return p;
    }

    /// <summary>Chooses the program and uploads the lights for this frame's passes; past the limit, lights are dropped.</summary>
    public void SetLights(IReadOnlyList<LightItem> lights)
    {
        var n = Math.Min(lights.Count, MaxLights);
        current = ProgramFor(n);
        Material.Shader = current.Shader;
        for (var i = 0; i < n; i++)
        {
            var l = lights[i];
            var c = new Vector3(l.Light.Color.R, l.Light.Color.G, l.Light.Color.B) / 255f * l.Light.Intensity;
            var directional = l.Light.Kind == LightKind.Directional;
            a[i] = directional ? new Vector4(-Vector3.Normalize(l.Direction), 0) : new Vector4(l.Position, 1);
            b[i] = new Vector4(c, directional ? 0f : 1f / MathF.Max(l.Light.Range, 1e-3f));
        }
        var amb = Ambient;
        Raylib.SetShaderValue(current.Shader, current.Ambient, &amb, ShaderUniformDataType.Vec3);
        if (n > 0)
        {
            fixed (Vector4* pa = a) Raylib.SetShaderValueV(current.Shader, current.A, pa, ShaderUniformDataType.Vec4, n);
            fixed (Vector4* pb = b) Raylib.SetShaderValueV(current.Shader, current.B, pb, ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>Draws one mesh with a colour and a texture (the white one when none).</summary>
    public void Draw(Mesh mesh, Texture2D texture, Color color, bool unlit, Matrix4x4 world)
    {
        var u = unlit ? 1 : 0;
        if (u != current.LastUnlit)
        {
            current.LastUnlit = u;
            Raylib.SetShaderValue(current.Shader, current.Unlit, &u, ShaderUniformDataType.Int);
        }
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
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
