using System.Collections.Concurrent;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The outfit templates that a pedestrian puts on, in the order of the game's pool. The root has the animator, the tints,
/// the animation events and the face's helpers; child 0 is the skeleton, and children 1 to 3 are the mesh levels, of
/// which the first carries the face.
/// </summary>
public static class Outfits
{
    private static readonly ConcurrentDictionary<VoiceCast, PedestrianVoice> VoiceAssets = [];

    public static IReadOnlyList<Template> All { get; } =
    [.. Townsfolk.All.Select(person => new Template(() => Build(person)) { Name = person.Name })];

    public static SceneObject Build(Townsperson person)
    {
        var root = new SceneObject(person.Name);
        var levels = PedestrianFigure.Build(root, person);
        root.Add(
            new Animator
            {
                Skeleton = PedestrianFigure.SkeletonOf(person),
                Graph = PedestrianMotion.Graph,
                Speed = PedestrianMotion.PaceFor(person.Person.Physique),
            }
        );
        root.Add(
            new ApplyColorPalette { Type = ApplyColorPalette.ApplyType.Pedestrian, ColorPalette = PaletteOf(person) }
        );
        root.Add<GenericEventReceiver>();
        root.Add(FaceRig.Mouth(root, levels[0], onlyInCutscenes: true));
        root.Add(FaceRig.Mediator(levels[0], FaceRig.PedestrianSlots));
        levels[0]
            .Owner.Add(
                new PedestrianFace
                {
                    voiceData = VoiceOf(Voices.For(person)),
                    mouthIndex = (int)FaceShape.A,
                    fearIndex = (int)FaceShape.Fear,
                    smileIndex = (int)FaceShape.Smile,
                    angryIndex = (int)FaceShape.Anger,
                    blinkIndex = (int)FaceShape.Blink,
                    UseExpression = true,
                    UseBlink = true,
                }
            );
        return root;
    }

    /// <summary>The colours that a person's clothes are dealt, as top, legs and accent.</summary>
    public static ColorHolder PaletteOf(Townsperson person) =>
        new()
        {
            Name = $"{person.Name} colours",
            palettes =
            [
                new() { Name = "Top", Colors = [.. person.Tints.Top] },
                new() { Name = "Legs", Colors = [.. person.Tints.Bottom] },
                new() { Name = "Accent", Colors = [.. person.Tints.Accent] },
            ],
        };

    /// <summary>Makes everyone's voice, on any thread, since the first people and drivers are made as the city starts.</summary>
    public static void PrepareVoices() => Parallel.ForEach(Voices.All, voice => VoiceOf(voice));

    /// <summary>A voice's lines as the game's asset, made once for each voice.</summary>
    public static PedestrianVoice VoiceOf(VoiceCast voice) => VoiceAssets.GetOrAdd(voice, cast => new PedestrianVoice
        {
            Name = cast.Name,
            BumpReaction = new()
            {
                Timid = cast.Spoken(cast.TimidBump),
                Bold = cast.Spoken(cast.BoldBump),
                Fanatic = cast.Spoken(cast.FanaticBump),
            },
            Struggle = cast.Spoken(cast.Struggle),
            WhileDriving = cast.Spoken(cast.Driving),
            Praising = cast.Spoken(cast.Praise),
            Cursing = cast.Spoken(cast.Curse),
            Panicing = cast.Spoken(cast.Panic),
            Grunt = cast.Grunts(),
        });
}
