namespace Brightmoor.Engine.Rendering;

/// <summary>Where one draw's instances lie in the <see cref="InstanceBuffer"/>.</summary>
/// <param name="Offset">In bytes.</param>
internal readonly record struct InstanceRange(int Offset, int Count, int VectorsEach);
