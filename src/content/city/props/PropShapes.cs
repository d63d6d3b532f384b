namespace Brightmoor.Content;

/// <summary>Shapes that spend no triangle on what can't be seen, and the marks that the prop shaders read.</summary>
internal static class PropShapes
{
    extension(MeshBuilder mesh)
    {
        /// <summary>Shapes that take the instance's colour from the palette.</summary>
        public MeshBuilder Tinted(Action<MeshBuilder> shapes, float sway = 0f) =>
            mesh.Marked(new Vector4(1f, sway, 0f, 0f), shapes);

        /// <summary>Shapes that shine in their own colour at night.</summary>
        public MeshBuilder Glowing(float strength, Action<MeshBuilder> shapes) =>
            mesh.Marked(new Vector4(0f, 0f, strength, 0f), shapes);

        /// <summary>Faces that show a picture from the material's sheet, counted from 1, and are lit at night.</summary>
        public MeshBuilder Pictured(int picture, float glow, Action<MeshBuilder> shapes) =>
            mesh.Marked(new Vector4(0f, 0f, glow, picture), shapes);

        /// <summary>A box with no underside, standing on a point. Its top may be smaller than its base.</summary>
        public MeshBuilder Stand(Color color, Xyz size, Xyz on = default, float taper = 1f)
        {
            var outline = Outlines.Rectangle(size.Value.X, size.Value.Z);
            Vector3[] foot = [.. outline.Select(corner => on.Value + corner.AtHeight(0f))];
            Vector3[] top = [.. outline.Select(corner => on.Value + (corner * taper).AtHeight(size.Value.Y))];
            return mesh.Skin(color, [foot, top], isClosed: true, crease: 0f).Face(color, top);
        }

        /// <summary>A bar with open ends, and as few as three sides.</summary>
        public MeshBuilder Rod(Color color, Xyz from, Xyz to, float radius, int sides = 4, float taper = 1f)
        {
            var span = to.Value - from.Value;
            var pose = Matrix4x4.FromPose(from, Quaternion.Between(Vector3.Up, span), Vector3.One);
            return mesh.Placed(pose, rod =>
                rod.Lathe(color, sides, crease: 180f, (radius, 0f), (radius * taper, span.Length()))
            );
        }

        /// <summary>A flat face that is seen from both sides.</summary>
        public MeshBuilder Sheet(Color color, params Xyz[] corners) =>
            mesh.Face(color, [.. corners.Select(corner => corner.Value)])
                .Face(color, [.. Enumerable.Reverse(corners).Select(corner => corner.Value)]);

        /// <summary>An upright rectangle, centred on a point, that faces +Z.</summary>
        public MeshBuilder Plate(Color color, float width, float height, Xyz at) =>
            mesh.Panel(color, width, height, at, turn: (0f, 180f, 0f));

        private MeshBuilder Marked(Vector4 marks, Action<MeshBuilder> shapes)
        {
            shapes(mesh.WithExtra(marks));
            return mesh.WithExtra(Vector4.Zero);
        }
    }
}
