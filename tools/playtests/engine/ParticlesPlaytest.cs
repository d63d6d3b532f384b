/*
 * Lets the particle yard fill, freezes time to tell scaled emitters from unscaled ones, then stops
 * emission and waits for what is left to die. The first picture is kept to the end, where the
 * emptied yard must differ from it. PlacesOf takes the snapshots that the pause is judged by.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every kind of particle shows, collides and stands still in a pause, while those on a canvas go on.</summary>
internal sealed class ParticlesPlaytest : Playtest
{
    protected override void Play()
    {
        Open(ParticleYard.SceneName);
        Run(4.5f);
        var full = Shot("yard");
        Expect(Find.All<ParticleEmitter>().TrueForAll(emitter => emitter.Particles.Length > 0));
        Expect(PlacesOf("Fountain").All(place => place.Y > -0.01f), "the sparks to bounce off the ground");
        FilmStrip("burst", seconds: 2f, pictures: 8);

        Clock.Scale = 0f;
        Step();
        var (sparks, confetti) = (PlacesOf("Fountain"), PlacesOf("Confetti"));
        Run(0.5f);
        // SequenceEqual also compares count and order, so a spark born or lost in the pause would
        // fail too.
        Expect(PlacesOf("Fountain").SequenceEqual(sparks) && !PlacesOf("Confetti").SequenceEqual(confetti));

        Clock.Scale = 1f;
        Find.All<ParticleEmitter>().ForEach(emitter => emitter.StopEmitting());
        Find.All<Trail>().ForEach(trail => trail.IsEmitting = false);
        WaitUntil(
            () =>
                !Find.All<ParticleEmitter>().Exists(emitter => emitter.IsAlive())
                && !Find.All<Trail>().Exists(trail => trail.IsAlive),
            within: 4.1f
        );
        Expect(Shot("died-out").DifferenceFrom(full) > 1.5f);
    }

    private static Vector3[] PlacesOf(string emitter) =>
        [.. Named(emitter).Require<ParticleEmitter>().Particles.ToArray().Select(particle => particle.Position)];
}
