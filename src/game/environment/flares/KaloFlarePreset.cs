namespace Brightmoor.Game;

/// <summary>The look of a lens flare: the row of sprites that it lays from the light through the screen's centre.</summary>
public sealed class KaloFlarePreset : Asset
{
    public Element[] elements = [];

    public sealed class Element
    {
        /// <summary>Not used by the instanced drawing, which takes its picture from the material.</summary>
        public Texture? sprite;

        /// <summary>Where along the row it sits: 0 at the light, 1 at the screen's centre, 2 mirrored through it.</summary>
        public float position;

        public float scale = 1f;

        /// <summary>In degrees about the view axis.</summary>
        public float rotation;

        /// <summary>Whether to add the row's angle on the screen to the rotation.</summary>
        public bool rotateWithCamera;

        /// <summary>Not used by the instanced drawing.</summary>
        public Color color = Color.White;
    }
}
