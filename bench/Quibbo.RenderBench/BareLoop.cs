/*
 * Turns a DrawLog into raylib calls, in recorded order. The constructor wraps each distinct shader
 * in a nested Program, which looks up the uniform locations once and remembers the gloss and
 * emission last sent. Draw then uploads the light, loads the recorded matrices, walks the calls
 * through the matching Program and puts the render state back. It needs an open window and the
 * log's meshes still loaded.
 */
using Quibbo.Desktop.Rendering;
using Raylib_cs;

namespace Quibbo.RenderBench;

/// <summary>
/// The reference: the draws of one recorded frame, replayed straight through raylib with the same
/// shader, meshes, matrices and uniforms, and none of the game's bookkeeping.
/// </summary>
public sealed class BareLoop
{
    private readonly DrawLog _log;
    private readonly Program _glossy;
    private readonly Program _matte;

    public BareLoop(DrawLog log, LitShader shader)
    {
        _log = log;
        _glossy = new Program(shader.Shader);
        // When both shaders share one id, both fields point at one Program, so its remembered
        // uniforms cannot disagree.
        _matte = shader.MatteShader.Id == shader.Shader.Id ? _glossy : new Program(shader.MatteShader);
    }

    /// <summary>Replays the first <paramref name="count"/> draws only (all by default).</summary>
    public unsafe void Draw(int count = int.MaxValue)
    {
        Raylib.ClearBackground(_log.Background);
        _glossy.SetLight(_log);
        if (!ReferenceEquals(_matte, _glossy)) _matte.SetLight(_log);
        // Flushes geometry still batched, which would otherwise be drawn with the matrices loaded
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_log.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_log.View);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        var calls = _log.Calls;
        for (int i = 0; i < Math.Min(count, calls.Count); i++)
        {
            // Calls are ordered by pass: with FirstTransparent 40 and FirstOverWalls 45, draws
            // 0-39 write depth, 40-44 only test it, and 45 onward do neither.
            if (i == _log.FirstTransparent) Rlgl.DisableDepthMask();
            if (i == _log.FirstOverWalls) Rlgl.DisableDepthTest();
            var c = calls[i];
            var program = LitShader.IsMatte(c.Gloss) ? _matte : _glossy;
            program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = c.Color;
            // Uniforms stay in the GL program between draws, so only a changed value is sent.
            if (c.Gloss != program.Gloss)
            {
                program.Gloss = c.Gloss;
                Raylib.SetShaderValue(program.Shader, program.GlossLocation, c.Gloss, ShaderUniformDataType.Float);
            }
            if (c.Emission != program.Emission)
            {
                program.Emission = c.Emission;
                Raylib.SetShaderValue(program.Shader, program.EmissionLocation, c.Emission, ShaderUniformDataType.Float);
            }
            Raylib.DrawMesh(c.Mesh, program.Material, c.Transform);
        }
        Rlgl.EnableDepthTest();
        // A masked depth buffer is not cleared, so writes must be on again before the next frame's
        // clear.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        // Pops the projection pushed above, standing in for the end of a BeginMode3D that was
        // never called.
        Raylib.EndMode3D();
    }

    /// <summary>One of the scene's two programs, with its own material and the uniforms last set.</summary>
    private sealed class Program
    {
        private readonly int _lightDir, _lightColor, _ambient, _viewPos;

        public Program(Shader shader)
        {
            Shader = shader;
            _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _ambient = Raylib.GetShaderLocation(shader, "ambient");
            _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            EmissionLocation = Raylib.GetShaderLocation(shader, "emission");
            GlossLocation = Raylib.GetShaderLocation(shader, "gloss");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public Shader Shader { get; }
        public Material Material;
        public int EmissionLocation { get; }
        public int GlossLocation { get; }
        /// <summary>
        /// NaN differs from every number, so the first draw with this program always uploads its
        /// value.
        /// </summary>
        public float Gloss { get; set; } = float.NaN;
        public float Emission { get; set; } = float.NaN;

        public void SetLight(DrawLog log)
        {
            Raylib.SetShaderValue(Shader, _viewPos, log.Eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _lightDir, log.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _lightColor, log.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _ambient, log.Ambient, ShaderUniformDataType.Vec3);
        }
    }
}
