using System.Runtime.InteropServices;

namespace HALDENUtilities.LOD;

public sealed partial class StaticGenericRenderer
{
    /// <summary>One chunk's props of one kind.</summary>
    public sealed class StaticRendererEntity
    {
        private StaticGenericRenderer? renderer;

        public List<Matrix4x4> points { get; } = [];

        /// <summary>Which of them have been destroyed.</summary>
        public List<bool> pointsCull { get; } = [];

        public int count => points.Count;

        public bool available => count > 0;

        public bool isRendering { get; private set; }

        public void Initialize(StaticGenericRenderer? kindRenderer) => renderer = kindRenderer;

        /// <summary>Withdraw the entity first, if it is being drawn.</summary>
        public void AddNew(in Matrix4x4 matrix)
        {
            points.Add(matrix);
            pointsCull.Add(false);
        }

        /// <summary>Submits the props to their renderer.</summary>
        public void Add()
        {
            if (available && !isRendering)
            {
                renderer.OrNull()?.Add(points, pointsCull);
                isRendering = true;
            }
        }

        /// <summary>Withdraws the props from their renderer.</summary>
        public void Remove()
        {
            if (isRendering)
            {
                renderer.OrNull()?.Remove(points, pointsCull);
                isRendering = false;
            }
        }

        public void Clear()
        {
            Remove();
            points.Clear();
            pointsCull.Clear();
        }

        public void ResetCull()
        {
            var wasRendering = isRendering;
            Remove();
            CollectionsMarshal.AsSpan(pointsCull).Clear();
            if (wasRendering)
            {
                Add();
            }
        }

        /// <summary>Removes the prop that stands exactly at a place. False if none does.</summary>
        public bool Cull(Vector3 position)
        {
            for (var index = 0; renderer != null && index < count; index++)
            {
                if (pointsCull[index] || points[index].Translation != position)
                {
                    continue;
                }

                pointsCull[index] = true;
                if (isRendering)
                {
                    renderer.Remove(points[index]);
                }

                return true;
            }

            return false;
        }
    }
}
