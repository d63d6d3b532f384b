namespace Brightmoor.Game;

public sealed partial class BuildingRoom
{
    private const float RagdollForce = 20f;
    private const float RagdollRadius = 20f;
    private const float RagdollLift = 0.1f;
    private const float RagdollTorque = 50f;
    private const float CoverInset = 0.05f;

    /// <summary>Where the room opens: its near end, or with false its far end.</summary>
    public Vector3 GetPoint(bool enterence)
    {
        var reach = BuildingHole.BASESIZE * (DoubleSized ? 2f : 1f);
        var forward = enterence ? -Owner.Forward : Owner.Forward;
        return Owner.Position + forward * reach;
    }

    /// <summary>Burns the room down at a rate, or with 0 breaks it at once.</summary>
    /// <param name="damage">Damage a second.</param>
    public void DestroyRoom(float damage)
    {
        if (_destroyed)
        {
            return;
        }

        if (damage > 0f)
        {
            health -= Clock.Delta * damage;
            if (health > 0f)
            {
                return;
            }
        }

        foreach (var box in Owner.GetAll<BoxCollider>())
        {
            box.Destroy();
        }

        if (DamgedRoom != null && RoomMesh != null)
        {
            RoomMesh.Mesh = DamgedRoom;
        }

        _destroyed = true;
        BuildingHole.RoomDestroyed(isLastRoom);
        BuildingHole.CameraShake(isRoom: !isLastRoom, Owner.Position);
        ThrowPedestrian();
        ExitHole();
    }

    /// <summary>Shows the room, opened at its near end, with the light of the hour.</summary>
    public void EnteranceHole(bool createHoleCover)
    {
        Owner.SetActive(true);
        if (Material.Asset is { } material && RoomRenderer != null)
        {
            RoomRenderer.Material = material;
        }

        HolePosition[0] = new Vector4(GetPoint(enterence: true), 2f);
        if (createHoleCover)
        {
            var cover = BuildingHoleManager
                .Instance.OrNull()
                ?.CreateWallHoleCover(HolePosition[0].XYZ - Owner.Forward * CoverInset, Owner.Rotation, DoubleSized);
            cover.OrNull()?.SetParent(Owner);
        }

        ApplyOpenings(count: 1, bakedChannel: CityLights.LIGHT_STATUS ? 2f : 0f);
        SpawnScaredPedestrian();
    }

    /// <summary>Somebody caught in the room when the wall gave way, facing the hole and shrinking back from it.</summary>
    private void SpawnScaredPedestrian()
    {
        var city = CityAliveManager.Instance;
        if (
            city == null
            || BuildingHole == null
            || !BuildingHole.INTERIOR_NPC
            || NavMesh == null
            || VeskState.Instance.isFlightBoostAbs
            || !BuildingHole.CanSpawnNPC_Inside()
        )
        {
            return;
        }

        var floor = NavMesh.Owner;
        floor.SetActive(true);
        var spot = floor.Children.Count > 0 ? floor.Children[0].Position : floor.Position;
        ped = city.ManualSpawnPedestrian(spot, Quaternion.Facing(-Owner.Forward), null, true, -1, false, true);
        if (ped != null)
        {
            StartRoutine(Frighten(ped));
        }
    }

    /// <summary>
    /// Shrinks back from the hole once the pedestrian has started: a reaction needs a walking agent, and the agent
    /// comes on only when the pedestrian starts, so a fright given in the frame of its spawn would be refused.
    /// </summary>
    private Steps Frighten(GenericPedestrian person)
    {
        yield return Wait.Frame;
        if (person == null || person != ped)
        {
            yield break;
        }

        person.DoBumpReaction(GetPoint(enterence: true), small: false);
        person.Scare();
    }

    private void ExitHole()
    {
        HolePosition[1] = new Vector4(GetPoint(enterence: false), 2f);
        ApplyOpenings(count: 2, bakedChannel: 1f);
    }

    private void ApplyOpenings(int count, float bakedChannel)
    {
        var isNight = CityLights.LIGHT_STATUS;
        mpb ??= new PropertyBlock();
        mpb.SetArray(HoleCenters, HolePosition)
            .Set(HoleCount, count)
            .Set(VeskShader.BuildingHole._BakedDiffuseChannel, bakedChannel)
            .Set(VeskShader.BuildingHole._DirectionalColorInfluence, isNight ? 0f : 1f)
            .Set(ShaderProperty.Color, isNight ? 0.4f : 0.2f);
        RoomRenderer.OrNull()?.SetOverrides(mpb);
    }

    private void ThrowPedestrian()
    {
        if (ped == null || ped.isCurrentlyLifting)
        {
            return;
        }

        NPCUtils
            .CreateRagdoll(ped, scream: true)
            .OrNull()
            ?.AddExplosionForce(RagdollForce, GetPoint(enterence: false), RagdollRadius, RagdollLift, RagdollTorque);
    }

    void ITriggerListener.OnEntered(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            DestroyRoom(0f);
        }
    }
}
