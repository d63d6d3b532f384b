/*
 * Picks a sound by the squared speed of a contact and plays it at the contact point; only a sound
 * that was played starts the cooldown, so softer contacts don't delay it.
 */
namespace Brightmoor.Game;

/// <summary>Plays the sound that suits the strength of each impact of its object.</summary>
public sealed class CollideSFX : Component, IContactListener
{
    public CollideSFXData? Data;

    private float quietUntil;

    public void OnContact(Contact contact)
    {
        if (
            Data == null
            || Clock.Now < quietUntil
            || HardestImpact(Data, contact.RelativeVelocity.LengthSquared()) is not { } sound
        )
        {
            return;
        }

        var (near, far) = Data.SpacialDistance;
        AudioUtils.PlayAudio(sound, contact.Point, Data.Volume, Data.Pitch.Pick(Rng.Shared), near, far);
        sound.Reset();
        quietUntil = Clock.Now + Data.Cooldown;
    }

    private static AudioSelector? HardestImpact(CollideSFXData data, float squaredSpeed)
    {
        // Runs from the hardest down, so the first match is the strongest. With least speeds of 2
        // and 5, a speed of 4 compares 16 with 25, then 4, and takes the softer.
        for (var index = data.Impacts.Length - 1; index >= 0; index--)
        {
            if (data.Impacts[index].MinVelocity.Y <= squaredSpeed)
            {
                return data.Impacts[index].Impact;
            }
        }

        return null;
    }
}
