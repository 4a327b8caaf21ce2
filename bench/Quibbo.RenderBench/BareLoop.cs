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
    private readonly Shader _shader;
    private readonly int _lightDir, _lightColor, _ambient, _emission, _gloss, _viewPos;
    private Material _material;

    public BareLoop(DrawLog log, Shader shader)
    {
        _log = log;
        _shader = shader;
        _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _gloss = Raylib.GetShaderLocation(shader, "gloss");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>Replays the first <paramref name="count"/> draws only (all by default).</summary>
    public unsafe void Draw(int count = int.MaxValue)
    {
        Raylib.ClearBackground(_log.Background);
        Raylib.SetShaderValue(_shader, _viewPos, _log.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightDir, _log.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, _log.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, _log.Ambient, ShaderUniformDataType.Vec3);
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
        float gloss = float.NaN, emission = float.NaN;
        var calls = _log.Calls;
        for (int i = 0; i < Math.Min(count, calls.Count); i++)
        {
            if (i == _log.FirstTransparent) Rlgl.DisableDepthMask();
            var c = calls[i];
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = c.Color;
            if (c.Gloss != gloss)
            {
                gloss = c.Gloss;
                Raylib.SetShaderValue(_shader, _gloss, gloss, ShaderUniformDataType.Float);
            }
            if (c.Emission != emission)
            {
                emission = c.Emission;
                Raylib.SetShaderValue(_shader, _emission, emission, ShaderUniformDataType.Float);
            }
            Raylib.DrawMesh(c.Mesh, _material, c.Transform);
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }
}
