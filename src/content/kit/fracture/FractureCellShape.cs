namespace Brightmoor.Content;

/// <summary>One cell of a fractured mesh, in the mesh's space: what the simulation needs of it.</summary>
/// <param name="Pivot">Its centre, about which it turns.</param>
/// <param name="Size">The size of the box around it.</param>
/// <param name="Volume">In cubic metres.</param>
/// <param name="OnShell">It has a face on the outside of the solid, so it can be seen before it moves.</param>
public readonly record struct FractureCellShape(Vector3 Pivot, Vector3 Size, float Volume, bool OnShell)
{
    /// <summary>The radius of a ball of its volume, which stands for it in contacts.</summary>
    public float Radius => MathF.Cbrt(Volume * 3f / (4f * MathF.PI));
}
