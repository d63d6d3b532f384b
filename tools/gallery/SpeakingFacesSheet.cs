/*
 * Makes the hero and two townspeople say five vowels and photographs what their lip sync does with
 * them. Each face fills a row of six: the vowels from Speak, then a smile for the hero or a face
 * at rest for the others. Speak and Express each add their own component to the rig and clear and
 * remove it again, so that one does not colour the other's pictures.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Faces speaking each vowel, moved by their own lip sync from a babbled voice, and a cutscene's expressions laid over
/// them through the blend-shape relay.
/// </summary>
internal sealed class SpeakingFacesSheet : FigureSheet
{
    /// <summary>
    /// The order counts: Speak uses the index of a viseme's weight to look up its letter here.
    /// </summary>
    private const string Vowels = "aeiou";
    private static readonly Int2 Square = new(300, 300);

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: Vowels.Length + 1, Square.X);
        var rig = new SceneObject("Vesk");
        var vesk = VeskFigure.Build(rig, SuitDesigns.Dawn);
        StandAtEase(rig);
        Speak(sheet, rig, vesk.Face, new Babble(Pitch: 112f, Pace: 2f), HeadAndCollar);
        Express(sheet, rig, vesk.Face);
        rig.DestroyNow();

        foreach (var index in (int[])[6, 1])
        {
            var person = Townsfolk.All[index];
            var root = Outfits.Build(person);
            var everyday = root.GetBelow<PedestrianFace>()!;
            // Switched off to leave the face to the lip sync.
            everyday.Enabled = false;
            var face = everyday.Owner.Require<SkinnedRenderer>();
            face.SetOverrides(PedestrianFigure.Tinted(person, 2));
            var head = root.FindDescendant(HumanRig.Prefix + "Head")!;
            // Framed from the head bone, so that the picture follows the height of this person's
            // body.
            var frame = new Bounds(head.Position + new Vector3(0f, 0.08f, 0f), new Vector3(0.2f, 0.34f, 0.1f));
            Speak(
                sheet,
                root,
                face,
                new Babble(Pitch: person.Name.Contains("Female", StringComparison.Ordinal) ? 205f : 116f, Pace: 2f),
                frame
            );
            var plainName = person.Name.Replace('_', ' ').ToLowerInvariant();
            sheet.Add(Turned(root, -12f, frame, Square), $"{plainName} at rest");
            root.DestroyNow();
        }

        Keep(sheet.Compose(), "vowels");
    }

    private void Speak(ContactSheet sheet, SceneObject rig, SkinnedRenderer face, Babble voice, Bounds frame)
    {
        // Culling by sight and by distance is turned off on the next line, so that the camera's
        // place cannot stop the mouth.
        var mouth = rig.Add(FaceRig.Mouth(rig, face, onlyInCutscenes: true));
        (mouth.cullWhenInvisible, mouth.cullDistance, mouth.head) = (false, 0f, null);
        foreach (var vowel in Vowels)
        {
            var clip = voice.Say(vowel.ToString());
            MouthSyncClipCache.Prewarm(clip);
            Run(0.05f);
            // Names the moment outright, 0.25 s into the clip.
            mouth.ProcessMouthSync(clip, 0.25f, deltaTime: -1f);
            var weights = mouth.VisemeValues.ToArray();
            // The caption sets the vowel spoken beside the one recognised: for "e", weights of
            // 0.1, 0.7, 0.1, 0 and 0.1 read "e": E 70. On a tie the earlier vowel is named.
            var loudest = Array.IndexOf(weights, weights.Max());
            var caption = $"\"{vowel}\": {char.ToUpperInvariant(Vowels[loudest])} {weights[loudest] * 100f:0}";
            sheet.Add(Turned(rig, -12f, frame, Square), caption);
        }

        // Clears the last vowel, because the same face is photographed again after this.
        mouth.ResetMouthSync();
        mouth.DestroyNow();
    }

    /// <summary>A smile from a shape-key track at full weight, over a face whose clips hold nothing.</summary>
    private void Express(ContactSheet sheet, SceneObject rig, SkinnedRenderer face)
    {
        var relay = rig.Add(FaceRig.Mediator(face, FaceRig.HeroSlots));
        var smile = new float[ShapeKeyAnimatorMediator.MaxWeights];
        smile[FaceRig.SlotOf(FaceRig.HeroSlots, FaceShape.Smile)] = 1f;
        relay.SetTimelineOverride(smile, relay.Count, blend: 1f);
        relay.Apply();
        sheet.Add(Turned(rig, -12f, HeadAndCollar, Square), "smile from a cutscene");
        relay.ClearTimelineOverride();
        // Applied once more after the clearing, so that the smile leaves the face before the relay
        // goes.
        relay.Apply();
        relay.DestroyNow();
    }
}
