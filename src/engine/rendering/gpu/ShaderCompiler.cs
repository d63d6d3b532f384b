/*
 * Builds a program by compiling the same source twice, once per stage, with different definitions
 * in front. Link adds both stages, fixes the locations of the instance streams and then links; a
 * failure at either step is thrown as a ShaderException.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Turns one variant of a shader into an OpenGL program.</summary>
internal static class ShaderCompiler
{
    /// <exception cref="ShaderException">With the driver's messages, under our own file names and lines.</exception>
    public static GpuHandle Link(Shader shader, string[] macros)
    {
        RenderStatistics.CountCompile(shader.Name, macros);
        GpuHandle program = GpuHandle.Create(GpuObjectKind.Program);
        string code = shader.Source.Code;
        string[] shared = [.. macros, $"FAR_CLIP_DEPTH {(Gpu.HasUnitDepthRange ? "0.0" : "-1.0")}"];
        // Each entry becomes a #define, so the word varying turns into out here and into in for
        // the fragment stage, and one declaration serves both.
        AddStage(program, GLEnum.VertexShader, [.. shared, "VERTEX", "varying out", "perInstance in"], shader, code);
        AddStage(program, GLEnum.FragmentShader, [.. shared, "FRAGMENT", "varying in"], shader, code);
        for (var stream = 0; stream < shader.InstanceStreams.Count; stream++)
        {
            // Must match where MeshBuffers points the vectors after the matrix rows. Locations
            // take effect only at linking, so they are bound before it.
            uint location = MeshBuffers.FirstStreamLocation + (uint)stream;
            Gpu.Api.BindAttribLocation(program.Name, location, shader.InstanceStreams[stream]);
        }

        Gpu.Api.LinkProgram(program.Name);
        if (Gpu.Api.GetProgram(program.Name, GLEnum.LinkStatus) == 0)
        {
            throw new ShaderException($"{shader.FileName}: {Gpu.Api.GetProgramInfoLog(program.Name).Trim()}");
        }

        return program;
    }

    private static void AddStage(GpuHandle program, GLEnum kind, string[] definitions, Shader shader, string code)
    {
        // The version has to come first. The driver counts these lines too, so Explain is given
        // their number: with 5 of them, the source's first line is the driver's sixth.
        string[] preamble = ["#version 330 core", .. definitions.Select(definition => "#define " + definition)];
        uint stage = Gpu.Api.CreateShader(kind);
        Gpu.Api.ShaderSource(stage, string.Join('\n', preamble) + '\n' + code);
        Gpu.Api.CompileShader(stage);
        Gpu.Api.AttachShader(program.Name, stage);

        // It lives on for as long as it is attached.
        Gpu.Api.DeleteShader(stage);
        if (Gpu.Api.GetShader(stage, GLEnum.CompileStatus) == 0)
        {
            throw new ShaderException(shader.Source.Explain(Gpu.Api.GetShaderInfoLog(stage), preamble.Length));
        }
    }
}
