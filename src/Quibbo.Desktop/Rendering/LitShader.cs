using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// A small per-pixel lambert shader: one directional light plus a sky-tinted ambient, a highlight
/// for glossy materials, and emission.
/// GLSL 330 core with nothing fancy, so Mesa's software rasterizer runs it well.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Diffuse and ambient light are worked out per vertex: our faces are flat, so that is exact for
    // blocks and costs the software rasterizer far less than doing it per pixel. Only glossy
    // surfaces pay for a per-pixel highlight.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec3 fragNormal;
        out vec3 fragPosition;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            // Meshes without colours get white here (raylib's default for a missing attribute).
            fragColor = vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            // Surfaces facing up get a little more of the ambient, as under an open sky.
            float sky = 0.8 + 0.2 * n.y;
            fragLight = ambient * sky + lightColor * diffuse;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float gloss;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 lit = base.rgb * fragLight;
            if (gloss > 0.0)
            {
                vec3 n = normalize(fragNormal);
                if (dot(n, -lightDir) > 0.0)
                {
                    vec3 halfway = normalize(normalize(viewPos - fragPosition) - lightDir);
                    lit += lightColor * gloss * 0.6 * pow(max(dot(n, halfway), 0.0), 8.0 + 56.0 * gloss);
                }
            }
            finalColor = vec4(mix(lit, base.rgb, clamp(emission, 0.0, 1.0)), base.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _gloss;
    private readonly int _viewPos;
    private float _lastEmission = float.NaN;
    private float _lastGloss = float.NaN;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one material every draw goes through; its diffuse colour is set per draw.</summary>
    public Material Material;

    /// <summary>When set, every light and draw is also written here (for the render benchmark).</summary>
    public DrawLog? Log { get; set; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (Log != null)
        {
            Log.LightDirection = Vector3.Normalize(direction);
            Log.LightColor = color;
            Log.Ambient = ambient;
            Log.Eye = eye;
        }
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public unsafe void SetSurface(Quibbo.Engine.Rendering.Material material)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(material.Color);
        float emission = material.Emission;
        float gloss = Math.Clamp(material.Gloss, 0f, 1f);
        if (gloss != _lastGloss)
        {
            _lastGloss = gloss;
            Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float);
        }
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Draws a mesh with a material's surface; the transform is in raylib's layout (transposed).</summary>
    public void Draw(Mesh mesh, Quibbo.Engine.Rendering.Material material, Matrix4x4 transform, bool transparent)
    {
        SetSurface(material);
        Raylib.DrawMesh(mesh, Material, transform);
        if (Log != null)
        {
            if (!transparent) Log.FirstTransparent = Log.Calls.Count + 1;
            Log.Calls.Add(new DrawCall(mesh, transform, RaylibColor.From(material.Color), _lastGloss, _lastEmission, transparent));
        }
    }

    public void Dispose()
    {
        // The default material's map texture is raylib's shared default texture: unload only the shader.
        Raylib.UnloadShader(Shader);
    }
}
