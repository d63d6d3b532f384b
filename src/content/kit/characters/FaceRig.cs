using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>How a face of the kit is wired to the lip sync and to the slots that clips animate.</summary>
public static class FaceRig
{
    /// <summary>The loudness of speech that opens the mouth wide: the voices peak near a tenth of full scale.</summary>
    private const float Sensitivity = 8f;

    private static readonly string HeadBone = HumanRig.Prefix + "Head";

    /// <summary>A, E, I, O and U on the face's shapes.</summary>
    public static int[] Visemes =>
        [(int)FaceShape.A, (int)FaceShape.E, (int)FaceShape.I, (int)FaceShape.O, (int)FaceShape.U];

    /// <summary>
    /// Speaks through the face's visemes and nods the head bone under the root. A mouth that only follows cutscenes
    /// leaves the everyday voice to the face's own loudness.
    /// </summary>
    public static MouthSync Mouth(SceneObject root, SkinnedRenderer face, bool onlyInCutscenes = false) =>
        new()
        {
            advancedMode = true,
            sensitivity = Sensitivity,
            timelineMode = onlyInCutscenes,
            source = root.Get<SoundSource>(),
            mouthBlendshapeMesh = face,
            visemeIndices = Visemes,
            head = root.FindDescendant(HeadBone),
        };

    /// <summary>
    /// The hero's slots. The visemes are the lip sync's, and the grin and the cheeks follow his fists and beams, so the
    /// slots leave them alone.
    /// </summary>
    public static readonly FaceShape[] HeroSlots = [FaceShape.Blink, FaceShape.Anger, FaceShape.Fear, FaceShape.Smile];

    /// <summary>A townsperson's face shows its own fear, smile, anger and blinks, so clips are left the rest.</summary>
    public static readonly FaceShape[] PedestrianSlots = [FaceShape.Grin, FaceShape.Cheeks];

    /// <summary>Slot i drives the shape at entry i of the slots.</summary>
    public static ShapeKeyAnimatorMediator Mediator(SkinnedRenderer face, FaceShape[] slots) =>
        new() { Face = face, shapeKeys = [.. slots.Select(shape => (int)shape)] };

    /// <summary>-1 for a shape that has no slot.</summary>
    public static int SlotOf(FaceShape[] slots, FaceShape shape) => Array.IndexOf(slots, shape);
}
