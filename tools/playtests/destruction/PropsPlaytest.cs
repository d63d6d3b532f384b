using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Street props break by the hero's touch, punch, beam and flight. Only the prop that was hit vanishes, it is still
/// gone after he has flown away and back, and its debris clears itself away.
/// </summary>
internal sealed class PropsPlaytest : DestructionPlaytest
{
    private const float DebrisSeconds = 14f;
    private const float FarAway = 600f;

    protected override void Play()
    {
        OpenCity();
        Break(StaticEntityType.FireHydrant, "touch", Touch);
        Break(StaticEntityType.TrashBin, "punch", Punch);
        Break(StaticEntityType.Bench, "beam", Burn);
        Break(StaticEntityType.Pole, "flight", FlyInto);
    }

    private void Break(StaticEntityType kind, string how, Action<Vector3, Func<bool>> strike)
    {
        var (pose, _) = Wrecking.PropsNear(HeroStart, 200).First(prop => prop.Kind == kind);
        var place = pose.Translation;
        var chunk = KaloChunksGlobal.GetChunkAt(place)!;
        var before = Culled(chunk);
        bool IsBroken() => IsCulled(chunk, kind, place);
        strike(place, IsBroken);
        WaitUntil(IsBroken, within: 4f);
        ReleaseAll();
        Shot($"{kind}-{how}".ToLowerInvariant());
        var after = Culled(chunk);
        var gone = after.Except(before).ToList();
        Expect(
            gone.SequenceEqual([(kind, place)]),
            $"only the {kind} that was hit gone, not {string.Join(", ", gone)}"
        );
        ReleaseAll();

        HoverFacing(place + new Vector3(FarAway, 30f, 0f), 0f);
        Run(2f);
        HoverFacing(place + new Vector3(0f, 20f, -20f), 0f);
        Run(2f);
        Expect(IsCulled(chunk, kind, place), $"the {kind} still gone after he came back");
        Run(DebrisSeconds);
        Expect(!Debris(kind).Any(), $"the {kind}'s debris cleared away");
    }

    private void Touch(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 0f, -4f), 0f);
        Press(Ahead);
    }

    private void Punch(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 0.2f, -1.2f), 0f);
        for (var blow = 0; blow < 8 && !isBroken(); blow++)
        {
            Tap("Attack");
            Run(0.4f);
        }
    }

    private void Burn(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 1.5f, -8f), 0f);
        LookAt(place + Vector3.Up * 0.4f);
        Press("Laser");
    }

    private void FlyInto(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 2f, -30f), 0f);
        Press("Boost");
    }

    private static IEnumerable<SceneObject> Debris(StaticEntityType kind) =>
        HALDENUtilities.Assets.PrefabExtensions.Parent.Children.Where(child => child.Name.Contains(kind.ToString()));

    private static bool IsCulled(SingleChunk chunk, StaticEntityType kind, Vector3 place) =>
        Culled(chunk).Contains((kind, place));

    private static List<(StaticEntityType Kind, Vector3 Place)> Culled(SingleChunk chunk) =>
        [
            .. Enum.GetValues<StaticEntityType>()
                .Where(kind => kind < StaticEntityType.Count && kind != StaticEntityType.Debrie)
                .SelectMany(kind =>
                {
                    var props = chunk.GetEntity(kind);
                    return Enumerable
                        .Range(0, props.count)
                        .Where(index => props.pointsCull[index])
                        .Select(index => (kind, props.points[index].Translation));
                }),
        ];
}
