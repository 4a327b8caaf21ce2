using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// A small lambert shader in two programs: one directional light plus a sky-tinted ambient and
/// emission, and for glossy materials a per-pixel highlight; matte surfaces take a program without it.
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

    // Matte surfaces (no gloss: nearly everything) need nothing per pixel but their colour, so the
    // whole light and the emission are worked out per vertex and one colour is interpolated. A
    // software rasterizer sets up and interpolates every output of the vertex shader for every
    // triangle and pixel: four values instead of thirteen. Exact: the light is per vertex anyway,
    // and the colour is constant over each piece, so mixing before or after interpolation agrees.
    private const string MatteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float emission;
        out vec4 fragColor;
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDir), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = base.rgb * (ambient * sky + lightColor * diffuse);
            // Merged see-through pieces bring their own emission in the first texture coordinate (0 elsewhere).
            fragColor = vec4(mix(lit, base.rgb, clamp(emission + vertexTexCoord.x, 0.0, 1.0)), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string MatteFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Program _glossy;
    private readonly Program _matte;
    private Program _current;

    /// <param name="matteProgram">False draws every surface with the glossy program (the render benchmark's comparison).</param>
    public LitShader(bool matteProgram = true)
    {
        _glossy = new Program(Vertex, Fragment);
        _matte = matteProgram ? new Program(MatteVertex, MatteFragment) : _glossy;
        _current = _matte;
    }

    /// <summary>The program of glossy surfaces (a per-pixel highlight).</summary>
    public Shader Shader => _glossy.Shader;

    /// <summary>The program of matte surfaces, lit per vertex only.</summary>
    public Shader MatteShader => _matte.Shader;

    /// <summary>The raylib material of the latest surface; its diffuse colour is set per draw.</summary>
    public Material Material => _current.Material;

    /// <summary>When set, every light and draw is also written here (for the render benchmark).</summary>
    public DrawLog? Log { get; set; }

    /// <summary>Whether matte surfaces may carry their emission per vertex (in the first texture coordinate).</summary>
    public bool EmissionInVertices => !ReferenceEquals(_matte, _glossy);

    /// <summary>Whether a surface of this gloss is drawn by the matte program (when there is one).</summary>
    public static bool IsMatte(float gloss) => !(gloss > 0f);

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (Log != null)
        {
            Log.LightDirection = Vector3.Normalize(direction);
            Log.LightColor = color;
            Log.Ambient = ambient;
            Log.Eye = eye;
        }
        _glossy.SetLight(direction, color, ambient, eye);
        if (!ReferenceEquals(_matte, _glossy)) _matte.SetLight(direction, color, ambient, eye);
    }

    public void SetSurface(Quibbo.Engine.Rendering.Material material)
    {
        float gloss = Math.Clamp(material.Gloss, 0f, 1f);
        _current = IsMatte(gloss) ? _matte : _glossy;
        _current.SetSurface(RaylibColor.From(material.Color), gloss, material.Emission);
    }

    /// <summary>Draws a mesh with a material's surface; the transform is in raylib's layout (transposed).</summary>
    public void Draw(Mesh mesh, Quibbo.Engine.Rendering.Material material, Matrix4x4 transform, bool transparent)
    {
        SetSurface(material);
        Raylib.DrawMesh(mesh, _current.Material, transform);
        if (Log != null)
        {
            if (!transparent) Log.FirstTransparent = Log.Calls.Count + 1;
            Log.Calls.Add(new DrawCall(mesh, transform, RaylibColor.From(material.Color), _current.LastGloss, _current.LastEmission, transparent));
        }
    }

    public void Dispose()
    {
        _glossy.Dispose();
        if (!ReferenceEquals(_matte, _glossy)) _matte.Dispose();
    }

    /// <summary>One shader program with its uniform locations and the raylib material that carries it.</summary>
    private sealed class Program : IDisposable
    {
        private readonly int _lightDir;
        private readonly int _lightColor;
        private readonly int _ambient;
        private readonly int _emission;
        private readonly int _gloss;
        private readonly int _viewPos;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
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
        public Material Material;
        public float LastGloss { get; private set; } = float.NaN;
        public float LastEmission { get; private set; } = float.NaN;

        public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
        {
            // A uniform the program does not use has no location (-1): raylib skips it.
            Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        }

        public unsafe void SetSurface(Raylib_cs.Color color, float gloss, float emission)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            if (gloss != LastGloss)
            {
                LastGloss = gloss;
                Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float);
            }
            if (emission != LastEmission)
            {
                LastEmission = emission;
                Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
            }
        }

        public void Dispose()
        {
            // The default material's map texture is raylib's shared default texture: unload only the shader.
            Raylib.UnloadShader(Shader);
        }
    }
}
