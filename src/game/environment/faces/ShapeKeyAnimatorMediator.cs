/*
 * Turns numbered slot weights into blend-shape weights on one skinned face. The weights come from
 * two stores: the public fields, and a timeline copy that SetTimelineOverride fills and
 * ClearTimelineOverride switches off. Apply joins the two and writes the mesh, late in the frame
 * and also at once from SetRenderer and ResetWeights. SetWeight and the timeline methods only
 * store values, so the mesh shows them at the next Apply.
 */
namespace Brightmoor.Game;

/// <summary>
/// Lets clips drive a face's blend shapes. Clips can't reach the shapes of a face that is swapped with the suit or outfit,
/// so they animate 32 plain weights here, from 0 to 1, and late in each frame each slot's weight goes to its shape. A
/// cutscene's shape-key track may blend its own weights over them.
/// </summary>
public sealed class ShapeKeyAnimatorMediator : Component
{
    /// <summary>
    /// Must match the WeightNN fields and the cases in GetWeight and SetWeight; the timeline's
    /// weight arrays are sized by it too.
    /// </summary>
    public const int MaxWeights = 32;

    public SkinnedRenderer? Face;

    /// <summary>Slot i drives the blend shape at entry i; one below 0 or beyond the mesh leaves the slot idle.</summary>
    public int[] shapeKeys = [];

    /// <summary>
    /// Scales a slot's 0 to 1 to the mesh's 0 to 100, so 0.25 becomes 25.
    /// </summary>
    public float weightMultiplier = 100f;
    public bool clampWeights = true;

    /// <summary>
    /// Separate fields rather than an array, because clips address a slot by the name that
    /// GetWeightFieldName builds. Renaming one breaks that link.
    /// </summary>
    public float Weight00;
    public float Weight01;
    public float Weight02;
    public float Weight03;
    public float Weight04;
    public float Weight05;
    public float Weight06;
    public float Weight07;
    public float Weight08;
    public float Weight09;
    public float Weight10;
    public float Weight11;
    public float Weight12;
    public float Weight13;
    public float Weight14;
    public float Weight15;
    public float Weight16;
    public float Weight17;
    public float Weight18;
    public float Weight19;
    public float Weight20;
    public float Weight21;
    public float Weight22;
    public float Weight23;
    public float Weight24;
    public float Weight25;
    public float Weight26;
    public float Weight27;
    public float Weight28;
    public float Weight29;
    public float Weight30;
    public float Weight31;

    /// <summary>
    /// Kept apart from the fields, so the animated weights survive a cutscene and show again once
    /// the override is cleared.
    /// </summary>
    private readonly float[] timelineWeights = new float[MaxWeights];
    private float timelineBlend;
    private bool hasTimelineOverride;

    public float WeightMultiplier => weightMultiplier;

    /// <summary>
    /// Entries of shapeKeys past the 32nd are ignored, as no weight exists for them.
    /// </summary>
    public int Count => Math.Min(shapeKeys.Length, MaxWeights);

    public bool HasTimelineOverride => hasTimelineOverride;

    /// <summary>"Weight07": the name by which clips address a slot.</summary>
    public static string GetWeightFieldName(int index) =>
        "Weight" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the driven shapes in slot order, so if two slots name the same shape, the later one
    /// wins.
    /// </summary>
    public void Apply()
    {
        var (overridden, blend) = (hasTimelineOverride, Maths.Saturate(timelineBlend));
        if (Face == null || Face.Skin == null)
        {
            return;
        }

        for (var slot = 0; slot < Count; slot++)
        {
            var shape = shapeKeys[slot];
            if (shape < 0 || shape >= Face.ShapeCount)
            {
                // The shape of an idle slot isn't written at all, rather than set to 0, so it
                // keeps whatever weight it has.
                continue;
            }

            var weight = GetWeight(slot);
            if (overridden)
            {
                // Moves from the animated weight towards the timeline's by the blend: 0.2
                // animated, 0.8 from the timeline and a blend of 0.5 give 0.5, which the default
                // multiplier makes 50.
                weight += blend * (timelineWeights[slot] - weight);
            }

            weight *= weightMultiplier;
            if (clampWeights)
            {
                // Clamped after scaling, so the limits are in the mesh's units: a slot at 1.2
                // becomes 120 and is cut to 100. With clampWeights off, the 120 goes through.
                weight = Maths.Clamp(weight, 0f, BlendShape.FullWeight);
            }

            Face.SetShapeWeight(shape, weight);
        }
    }

    /// <summary>Blends the first weights of a cutscene over the animated ones, by a share from 0 to 1.</summary>
    public void SetTimelineOverride(float[]? weights, int count, float blend)
    {
        // Null leaves an earlier override in force; only ClearTimelineOverride ends one.
        if (weights == null)
        {
            return;
        }

        // Copies the values, so the caller can reuse its array. The length is the least of the
        // array, the count and the 32 slots; slots past it keep what an earlier call stored. The
        // count must not be negative, or AsSpan throws.
        weights.AsSpan(0, Math.Min(Math.Min(weights.Length, count), MaxWeights)).CopyTo(timelineWeights);
        hasTimelineOverride = true;
        timelineBlend = Maths.Saturate(blend);
    }

    /// <summary>
    /// Drops only the flag. The stored weights and blend stay but are ignored, and the mesh returns
    /// to the animated weights at the next Apply.
    /// </summary>
    public void ClearTimelineOverride() => hasTimelineOverride = false;

    /// <summary>
    /// Applies at once, so a swapped-in face takes the current expression without waiting for the
    /// late frame. The former renderer isn't reset and keeps its last weights.
    /// </summary>
    public void SetRenderer(SkinnedRenderer? renderer)
    {
        Face = renderer;
        Apply();
    }

    /// <summary>-1 outside the slots.</summary>
    public int GetShapeKey(int index) => (uint)index < shapeKeys.Length ? shapeKeys[index] : -1;

    /// <summary>
    /// Checks the shape against the skin's own list, so an idle slot, an index outside the slots or
    /// a face without a skin gives "None".
    /// </summary>
    public string GetShapeKeyName(int index)
    {
        var shape = GetShapeKey(index);
        var skin = Face != null ? Face.Skin : null;
        return skin != null && shape >= 0 && shape < skin.Shapes.Count ? skin.Shapes[shape].Name : "None";
    }

    /// <summary>
    /// Zeroes the animated weights of all 32 slots, used or not. A timeline override stays in
    /// force: one of 0.8 at a blend of 0.5 still leaves 0.4 in its slot.
    /// </summary>
    public void ResetWeights()
    {
        for (var slot = 0; slot < MaxWeights; slot++)
        {
            SetWeight(slot, 0f);
        }

        Apply();
    }

    /// <summary>
    /// Reads the animated weight alone, without the timeline's share, scaling or clamping. An index
    /// outside the slots gives 0.
    /// </summary>
    public float GetWeight(int index) =>
        index switch
        {
            0 => Weight00,
            1 => Weight01,
            2 => Weight02,
            3 => Weight03,
            4 => Weight04,
            5 => Weight05,
            6 => Weight06,
            7 => Weight07,
            8 => Weight08,
            9 => Weight09,
            10 => Weight10,
            11 => Weight11,
            12 => Weight12,
            13 => Weight13,
            14 => Weight14,
            15 => Weight15,
            16 => Weight16,
            17 => Weight17,
            18 => Weight18,
            19 => Weight19,
            20 => Weight20,
            21 => Weight21,
            22 => Weight22,
            23 => Weight23,
            24 => Weight24,
            25 => Weight25,
            26 => Weight26,
            27 => Weight27,
            28 => Weight28,
            29 => Weight29,
            30 => Weight30,
            31 => Weight31,
            _ => 0f,
        };

    /// <summary>
    /// Stores the value unclamped and ignores an index outside the slots. The cases must pair
    /// numbers and fields just as GetWeight does.
    /// </summary>
    public void SetWeight(int index, float value)
    {
        switch (index)
        {
            case 0:
                Weight00 = value;
                break;
            case 1:
                Weight01 = value;
                break;
            case 2:
                Weight02 = value;
                break;
            case 3:
                Weight03 = value;
                break;
            case 4:
                Weight04 = value;
                break;
            case 5:
                Weight05 = value;
                break;
            case 6:
                Weight06 = value;
                break;
            case 7:
                Weight07 = value;
                break;
            case 8:
                Weight08 = value;
                break;
            case 9:
                Weight09 = value;
                break;
            case 10:
                Weight10 = value;
                break;
            case 11:
                Weight11 = value;
                break;
            case 12:
                Weight12 = value;
                break;
            case 13:
                Weight13 = value;
                break;
            case 14:
                Weight14 = value;
                break;
            case 15:
                Weight15 = value;
                break;
            case 16:
                Weight16 = value;
                break;
            case 17:
                Weight17 = value;
                break;
            case 18:
                Weight18 = value;
                break;
            case 19:
                Weight19 = value;
                break;
            case 20:
                Weight20 = value;
                break;
            case 21:
                Weight21 = value;
                break;
            case 22:
                Weight22 = value;
                break;
            case 23:
                Weight23 = value;
                break;
            case 24:
                Weight24 = value;
                break;
            case 25:
                Weight25 = value;
                break;
            case 26:
                Weight26 = value;
                break;
            case 27:
                Weight27 = value;
                break;
            case 28:
                Weight28 = value;
                break;
            case 29:
                Weight29 = value;
                break;
            case 30:
                Weight30 = value;
                break;
            case 31:
                Weight31 = value;
                break;
        }
    }

    /// <summary>
    /// Rewrites the driven shapes each time, so a weight set on the renderer directly lasts only
    /// until here.
    /// </summary>
    protected override void OnLateFrame() => Apply();
}
