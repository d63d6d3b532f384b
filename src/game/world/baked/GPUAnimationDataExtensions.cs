/*
 * Gives baked animations several Draw overloads that all end in Submit, which makes one instanced
 * call with the baked mesh. The overloads differ in whether matrices come from a list or an array,
 * and whether the baked material or the caller's is used.
 */
using System.Runtime.InteropServices;

namespace HALDENUtilities.GPUAnim;

/// <summary>Draws instances of a baked animation for one frame.</summary>
public static class GPUAnimationDataExtensions
{
    extension(GPUAnimationData data)
    {
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // until the call returns.
        public void Draw(List<Matrix4x4> matrices, PropertyBlock overrides) =>
            Submit(data, CollectionsMarshal.AsSpan(matrices), data.bakedMaterial, overrides);

        public void Draw(List<Matrix4x4> matrices, Material material) =>
            Submit(data, CollectionsMarshal.AsSpan(matrices), material);

        // Only the first count matrices are drawn, so an array can be larger than needed; a count
        // beyond its length throws.
        public void Draw(Matrix4x4[] matrices, int count, Material material) =>
            Submit(data, matrices.AsSpan(0, count), material);

        public void Draw(Matrix4x4[] matrices, int count) =>
            Submit(data, matrices.AsSpan(0, count), data.bakedMaterial);

        public void Draw(Matrix4x4[] matrices, int count, PropertyBlock overrides) =>
            Submit(data, matrices.AsSpan(0, count), data.bakedMaterial, overrides);
    }

    private static void Submit(
        GPUAnimationData data,
        ReadOnlySpan<Matrix4x4> matrices,
        Material material,
        PropertyBlock? overrides = null
    ) => Drawing.Instanced(data.bakedMesh, subMesh: 0, matrices, new DrawOptions(material) { Overrides = overrides });
}
