/*
 * Builds small inputs for the face tests in memory: a skinned face whose blend shapes carry the
 * given names, and sine tones with known length, rate and level.
 */
namespace Brightmoor.Game.Tests;

/// <summary>A one-bone face of three vertices, with a shape for each name.</summary>
internal static class FaceFixture
{
    public static SkinnedRenderer Face(params string[] shapes)
    {
        var mesh = new Mesh()
            .SetPositions([Vector3.Up, Vector3.Zero, Vector3.Right])
            .SetIndices([0, 2, 1])
            .SetBoneWeights([BoneWeights.Single(0), BoneWeights.Single(0), BoneWeights.Single(0)])
            .ComputeNormals();
        var skeleton = new Skeleton([new Bone("Head", -1, Vector3.Zero, HumanBone.Head)]);
        var root = new SceneObject("Face");
        skeleton.Build(root);
        var skin = new Skin(
            mesh,
            skeleton,
            shapes.Select(name => new BlendShape(name, [Vector3.Up, default, default]))
        );
        var renderer = root.Add(new SkinnedRenderer { Skin = skin });
        // Binding comes after the skeleton is built under the same root, as the renderer needs
        // those bones.
        renderer.BindTo(root);
        return renderer;
    }

    /// <summary>A tone as a clip, in one channel or the same in two.</summary>
    public static SoundClip Tone(
        string name,
        int frames,
        int rate,
        float hertz = 440f,
        float level = 0.5f,
        int channels = 1
    )
    {
        var samples = new float[frames * channels];
        for (var frame = 0; frame < frames; frame++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                // Samples are interleaved by frame: in two channels, frame 3 fills indexes 6 and 7
                // with the same value.
                samples[frame * channels + channel] = level * MathF.Sin(2f * MathF.PI * hertz * frame / rate);
            }
        }

        return new SoundClip(name, samples, rate, channels);
    }
}
