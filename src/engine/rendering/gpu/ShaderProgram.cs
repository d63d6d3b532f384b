/*
 * Wraps a linked program and the list of uniforms found in it. The constructor connects the shared
 * blocks and finds the uniforms once; Use then makes the program current and sends each uniform
 * what the material and its overrides resolve to.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>One compiled variant of a shader, which feeds its uniforms from a material.</summary>
internal sealed class ShaderProgram
{
    private readonly GpuHandle handle;
    private readonly List<ProgramUniform> uniforms = [];

    public ShaderProgram(GpuHandle handle, bool inLinearLight)
    {
        this.handle = handle;
        InLinearLight = inLinearLight;
        // FindUniforms sets the sampler units, which needs the program to be current.
        GpuState.UseProgram(handle.Name);
        UniformBlock.Frame.ConnectTo(handle.Name);
        UniformBlock.Skeleton.ConnectTo(handle.Name);
        FindUniforms();
        ReadsSceneDepth = uniforms.Exists(uniform => uniform.Id == SceneDepth.Property.Id);
    }

    /// <summary>False for the overlay, where colours stay in sRGB throughout.</summary>
    public bool InLinearLight { get; }

    public bool ReadsSceneDepth { get; }

    public void Use(Material material, PropertyBlock? overrides)
    {
        GpuState.UseProgram(handle.Name);
        foreach (var uniform in uniforms)
        {
            uniform.Send(material.Resolve(uniform.Id, overrides), InLinearLight);
        }
    }

    private void FindUniforms()
    {
        var count = Gpu.Api.GetProgram(handle.Name, GLEnum.ActiveUniforms);
        var textureUnits = 0;
        for (uint index = 0; index < count; index++)
        {
            string name = Gpu.Api.GetActiveUniform(handle.Name, index, out int length, out var type);
            var location = Gpu.Api.GetUniformLocation(handle.Name, name);
            // Uniforms in a block have no location of their own; their values come through
            // UniformBlock.
            var isInBlock = location < 0;
            if (isInBlock)
            {
                continue;
            }

            // OpenGL reports an array as its name with [0] at the end, which is cut off so that it
            // matches the property's name.
            var uniform = new ProgramUniform(new ShaderProperty(name.Replace("[0]", "")).Id, location, type, length);
            if (type is UniformType.Sampler2D or UniformType.Sampler2DShadow)
            {
                // Samplers get units 0, 1, 2 and so on in the order found. The units stay fixed,
                // so later sends only bind textures.
                uniform.TextureUnit = textureUnits++;
                Gpu.Api.Uniform1(location, uniform.TextureUnit);
            }

            uniforms.Add(uniform);
        }
    }
}
