/*
 * Blends weighted clips into the flat pose. Accumulate adds each clip's sampled channels to a sum
 * per slot and notes the weight that each slot received. Lay then combines each sum with what the
 * pose already holds, so the order of Mix calls matters: a later one covers or adds to the earlier
 * ones.
 */
namespace Brightmoor.Engine.Animation;

internal sealed partial class PoseBinding
{
    /// <summary>
    /// Lays clips over the pose so far. Where their weights add up to less than 1 in a channel, the rest of it shows through.
    /// </summary>
    public void Mix(ReadOnlySpan<PlayingClip> clips, float weight, BoneMask? mask = null, bool additive = false)
    {
        if (clips.IsEmpty || weight <= 0f)
        {
            return;
        }

        Span<Vector4> sums = stackalloc Vector4[pose.Length];
        Span<float> shares = stackalloc float[pose.Length];
        foreach (var playing in clips)
        {
            Accumulate(additive ? playing.Clip.Changes : playing.Clip, playing.Phase, playing.Weight, sums, shares);
        }

        var maskWeights = mask == null ? null : WeightsOf(mask);
        for (var slot = 0; slot < sums.Length; slot++)
        {
            var amount = maskWeights == null ? weight : weight * maskWeights[slot];
            // Slots that no clip drives, or that the mask shuts out, keep their value and are not
            // marked as touched.
            if (shares[slot] * amount > 0f)
            {
                // With clip weights of 0.5 and 0.25 in a slot and an amount of 0.8, the clips take
                // 0.6 and the pose keeps 0.4.
                Lay(slot, sums[slot] * amount, 1f - shares[slot] * amount, additive);
            }
        }
    }

    /// <summary>Adds a weighted rotation to a sum of others, on the side that makes the turn between them the short one.</summary>
    private static Vector4 AddRotation(Vector4 sum, Vector4 rotation, float weight) =>
        sum + rotation * (Vector4.Dot(sum, rotation) < 0f ? -weight : weight);

    private void Accumulate(MotionClip clip, double phase, float weight, Span<Vector4> sums, Span<float> shares)
    {
        var (frame, amount) = clip.Locate(phase);
        var before = clip.Frame(frame);
        var after = clip.Frame(frame + 1);
        var (channels, slots, rotationCount) = (clip.ChannelIds, slotOfChannel, clip.RotationCount);
        // Scales the hips' position to this skeleton. The share below still grows by the plain
        // weight, so the fit changes the distance and not how much of the pose is covered.
        var hipsWeight = weight * clip.FitTo(skeleton?.HipHeight ?? 0f);
        for (var index = 0; index < channels.Length; index++)
        {
            int slot = slots[channels[index]];
            // The clip's channel has no target here. Its weight is not counted either.
            if (slot < 0)
            {
                continue;
            }

            var value = Vector4.Lerp(before[index], after[index], amount);
            shares[slot] += weight;
            // A clip's rotation channels come before its others. Their sums are not of unit length
            // until Lay normalises them.
            sums[slot] =
                index < rotationCount
                    ? AddRotation(sums[slot], value, weight)
                    : sums[slot] + value * (slot == hipsSlot ? hipsWeight : weight);
        }
    }

    private void Lay(int slot, Vector4 sum, float remainder, bool additive)
    {
        ref var value = ref pose[slot];
        isTouched[slot] = true;
        if (!isRotation[slot])
        {
            // An additive offset goes on top of the full value; otherwise the sum replaces the
            // part of it that the clips cover.
            value = sum + value * (additive ? 1f : remainder);
        }
        else if (additive)
        {
            // Filling up with the identity turns a partial weight into a smaller change, which is
            // then applied to the present rotation.
            var change = Vector4.Normalize(AddRotation(sum, Vector4.UnitW, remainder));
            value = (value.AsQuaternion() * change.AsQuaternion()).AsVector4();
        }
        else
        {
            value = Vector4.Normalize(AddRotation(sum, value, remainder));
        }
    }
}
