/*
 * Sends a material's value to one shader uniform, skipping values that the program already holds.
 * Samplers take another path: their unit is fixed, and Send binds a texture to it. The program
 * must be in use when Send is called, because OpenGL sets uniforms on the current program.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>One uniform of a program, which remembers what it was last sent.</summary>
internal sealed class ProgramUniform(int id, int location, UniformType type, int length)
{
    private PropertyValue? sent;
    /// <summary>
    /// Together with the reference, this catches a value object that was changed in place.
    /// </summary>
    private int sentVersion;

    public int Id { get; } = id;

    /// <summary>For a sampler, the unit that it reads; otherwise -1.</summary>
    public int TextureUnit { get; set; } = -1;

    private static GL Api => Gpu.Api;

    public void Send(PropertyValue? value, bool inLinearLight)
    {
        // Not skipped when unchanged, since other programs bind their own textures to the same
        // units.
        if (TextureUnit >= 0)
        {
            var texture = value?.Texture;
            TextureStorage.Bind(texture != null ? texture : Texture.White, TextureUnit, inLinearLight);
            return;
        }

        // Without a value the uniform keeps what it had. The light space isn't compared, as
        // ShaderProgram passes the same one on each call.
        if (value == null || (value == sent && value.Version == sentVersion))
        {
            return;
        }

        (sent, sentVersion) = (value, value.Version);
        if (value.ElementWidth > 0)
        {
            // Cut to what the shader declares: 160 floats for an array of 4 matrices, 16 wide,
            // become 64.
            SendArray(value.Array[..Math.Min(value.Array.Length, length * value.ElementWidth)], value.ElementWidth);
        }
        else
        {
            SendNumbers(inLinearLight ? value.Linear : value.Given);
        }
    }

    /// <summary>
    /// Types without a case are left unsent. Integers are truncated, so 2.9 arrives as 2.
    /// </summary>
    private void SendNumbers(Vector4 numbers)
    {
        switch (type)
        {
            case UniformType.Float:
                Api.Uniform1(location, numbers.X);
                break;
            case UniformType.FloatVec2:
                Api.Uniform2(location, numbers.X, numbers.Y);
                break;
            case UniformType.FloatVec3:
                Api.Uniform3(location, numbers.X, numbers.Y, numbers.Z);
                break;
            case UniformType.FloatVec4:
                Api.Uniform4(location, numbers.X, numbers.Y, numbers.Z, numbers.W);
                break;
            case UniformType.Int or UniformType.Bool:
                Api.Uniform1(location, (int)numbers.X);
                break;
        }
    }

    /// <summary>
    /// Sends only where the element width fits the uniform's type; other pairs are ignored.
    /// </summary>
    private void SendArray(ReadOnlySpan<float> numbers, int elementWidth)
    {
        switch (type, elementWidth)
        {
            case (UniformType.Float, 1):
                Api.Uniform1(location, numbers);
                break;
            case (UniformType.FloatVec4, 4):
                Api.Uniform4(location, numbers);
                break;
            case (UniformType.FloatMat4, 16):
                Api.UniformMatrix4(location, false, numbers);
                break;
        }
    }
}
