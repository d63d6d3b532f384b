/*
 * Keeps boxes packed without gaps so that one instanced call draws them. The slot table ties an id
 * to a slot, and the box's matrix and tile number sit at that same slot in two parallel stores.
 * Adding and removing must therefore keep all three in step.
 */
using System.Runtime.InteropServices;

namespace HALDENUtilities.LOD;

public sealed partial class BuildingRenderer
{
    /// <summary>Any number of boxes, each with the tile number by which the shader paints it as its building.</summary>
    public sealed class CheapCube_BuildingsRenderer(Mesh mesh, DrawOptions options)
    {
        private const int FirstCapacity = 2048;

        private static readonly ShaderProperty TileId = "_TileID";

        private readonly SlotTable slots = new(FirstCapacity);
        private readonly List<Matrix4x4> matrices = new(FirstCapacity);
        private readonly PropertyBlock values = new();
        private float[] tileIDs = new float[FirstCapacity];

        public int Count => matrices.Count;

        /// <summary>The live boxes, in their slots.</summary>
        internal ReadOnlySpan<Matrix4x4> Matrices => CollectionsMarshal.AsSpan(matrices);

        /// <summary>The tile number of each live box, slot by slot.</summary>
        internal ReadOnlySpan<float> TileIDs => tileIDs.AsSpan(0, Count);

        public void Add(int id, in Matrix4x4 matrix, int tile)
        {
            if (!slots.TryAdd(id))
            {
                return;
            }

            if (Count == tileIDs.Length)
            {
                Array.Resize(ref tileIDs, Count * 2);
            }

            // Count is still the new box's slot here; after the matrix is added it would be one
            // too far.
            tileIDs[Count] = tile;
            matrices.Add(matrix);
        }

        public void RemoveById(int id)
        {
            if (slots.TryRemove(id, out var hole))
            {
                // The last box moves into the hole: of A, B, C, removing A leaves C, B. The tile
                // number left past the end is outside Count.
                var last = Count - 1;
                (matrices[hole], tileIDs[hole]) = (matrices[last], tileIDs[last]);
                matrices.RemoveAt(last);
            }
        }

        public void Clear()
        {
            slots.Clear();
            // The tile numbers may stay, since Count is now zero and Add overwrites them.
            matrices.Clear();
        }

        public void Draw() =>
            Drawing.Instanced(
                mesh,
                0,
                CollectionsMarshal.AsSpan(matrices),
                options with
                {
                    Overrides = values.SetArray(TileId, tileIDs),
                }
            );
    }
}
