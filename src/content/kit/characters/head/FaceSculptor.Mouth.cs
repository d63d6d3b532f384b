using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

// The mouth is laid on the face like the eyes: throat, tongue and teeth show between the two lips.
internal sealed partial class FaceSculptor
{
    // In millimetres.
    private const float MouthHalfWidth = 25f;
    private const float RestingSmile = 3.2f;
    private const float RestingGap = 0.6f;

    private static readonly Finish Throat = new(Color.Hex(0x4A1A24)) { Softness = 1f };
    private static readonly Finish Tongue = new(Color.Hex(0xC25B62)) { Softness = 1f };
    private static readonly Finish Teeth = new(Color.Hex(0xFAF6EE)) { Softness = 0.8f, Glow = 0.08f };

    // Millimetres off the face of each layer inside the mouth. All of them stay under the lips' inner edges, which lie
    // 0.8 mm off the face at the corners: teeth laid above that poke out past the lips wherever the mouth narrows.
    private const float TongueLift = 0.45f;
    private const float LowerTeethLift = 0.55f;
    private const float UpperTeethLift = 0.6f;

    // The teeth darken towards the corners, into the mouth's shadow. Bright out to the corners, a smile seen small ends
    // in a white sliver at each corner, finer than the lips round it, that reads as a tooth jutting out.
    private static readonly Color CornerShade = new(0.34f, 0.26f, 0.28f);

    private void AddMouth()
    {
        var columns = sculpt.Pick(2, 2, 4, 8);
        var lips = skin with
        {
            Color = looks.Skin * (physique.IsFemale ? new Color(0.92f, 0.6f, 0.64f) : new Color(0.94f, 0.76f, 0.76f)),
        };
        Band(
            columns,
            Throat,
            across => Lip(across, Parting(across).Low - 0.3f, 0.4f),
            across => Lip(across, Parting(across).High + 0.3f, 0.4f)
        );
        if (sculpt.Detail == Detail.Middle)
        {
            return;
        }

        AddInside(columns);
        var fullness = (physique.IsFemale ? 1.3f : 1f) + 0.04f * Expression.Pout;
        Band(
            columns,
            lips.Shaded(0.92f),
            across => Lip(across, Parting(across).High, 2f * Arch(across) + 0.8f),
            across =>
                Lip(across, Parting(across).High + fullness * (3.6f * Arch(across) - Bell(across, 0f, 0.15f)), 0.4f)
        );
        Band(
            columns,
            lips,
            across => Lip(across, Parting(across).Low - fullness * 5.4f * MathF.Pow(Arch(across), 1.4f), 0.4f),
            across => Lip(across, Parting(across).Low, 2f * Arch(across) + 0.8f)
        );
    }

    private void AddInside(int columns)
    {
        var gap = Expression.Jaw + RestingGap;
        Band(
            columns,
            Teeth,
            TeethShade,
            across => Within(across, 0.3f - 0.15f * gap + 0.6f * Expression.Pout, UpperTeethLift),
            across => Within(across, float.MaxValue, UpperTeethLift)
        );
        if (sculpt.Detail == Detail.Hero)
        {
            Band(
                columns,
                Tongue,
                across => Within(across, float.MinValue, TongueLift),
                across => Within(across, -gap * (1f - 0.45f * Arch(across * 1.4f)), TongueLift)
            );
            Band(
                columns,
                Teeth.Shaded(0.9f),
                TeethShade,
                across => Within(across, float.MinValue, LowerTeethLift),
                across => Within(across, -gap - Expression.Pout, LowerTeethLift)
            );
        }
    }

    private static Color TeethShade(float across) =>
        Color.Lerp(Color.White, CornerShade, Step(0.3f, 0.8f, MathF.Abs(across)));

    /// <summary>Where the lips' edges lie, above the line of the closed mouth.</summary>
    private (float Low, float High) Parting(float across)
    {
        var round = MathF.Sqrt(Arch(across));
        return (
            -(RestingGap + Expression.LowerLip + 0.7f * Expression.Jaw) * round,
            (RestingGap + Expression.UpperLip) * round
        );
    }

    /// <summary>
    /// A point inside the parting, at the height asked or at the nearer lip. A closed mouth too keeps each edge on the
    /// side it keeps when open: the blend shapes add their moves from rest, and an edge that rests on the upper lip but
    /// opens onto the lower one is pulled past the lower lip whenever several shapes together weigh more than one.
    /// </summary>
    private Vector3 Within(float across, float height, float lift)
    {
        var (low, high) = Parting(across);
        return Lip(across, Maths.Clamp(height, MathF.Min(low, high), MathF.Max(low, high)), lift);
    }

    private Vector3 Lip(float across, float height, float lift)
    {
        var curl = (RestingSmile + Expression.MouthCorners) * across * across;
        return Vector3.Up * Skull.MouthHeight
            + Millimetres(across * (MouthHalfWidth + Expression.MouthWidth), curl + height, lift);
    }
}
