namespace Brightmoor.Game;

public abstract partial class GenericPedestrian
{
    private const float CallSeconds = 8f;
    private const float ShieldEffectSize = 2f;
    private const float NulliteExplosionSeconds = 4f;
    private const float NulliteBlastReach = 3f;
    private const float ShieldWaveSpeed = 5f;
    private const int StrongShield = 3;

    private static readonly ShaderProperty BlinkFresnelOpacity = "_BlinkFresnelOpacity";

    private bool _callHoldsDespawn;

    /// <summary>From the moment a call holds the caller in the city until it ends, however it ends.</summary>
    private bool _callUnderWay;

    /// <summary>Starts a call to the police, if this pedestrian may make one now.</summary>
    public void CallSWAT()
    {
        var state = VeskState.Instance;
        var manager = CityAliveManager.Instance;
        if (
            _isCallingSWAT
            || !CanCallSWAT
            || _LosedLegs
            || state.cutsceneMode
            || (manager != null && manager.inHeat)
            || !state.CanBePursuit
            || isCurrentlyLifting
        )
        {
            return;
        }

        StartRoutine(CallingSWAT());
    }

    public void CancelSWATCall(bool countAsInterrupt)
    {
        if (!_isCallingSWAT)
        {
            return;
        }

        _isCallingSWAT = false;
        ReleaseDespawnHold();
        if (countAsInterrupt)
        {
            NPCUtils.BEHAVIOR_TRACKER.SWAT_CALL_INTERRUPTED++;
        }
    }

    public void CallSWAT_Interrupted() => CancelSWATCall(true);

    /// <summary>Spends one hit of the stone shield; true when the shield took the hit.</summary>
    public bool ShieldCheck(Vector3 from)
    {
        if (HasShield <= 0)
        {
            return false;
        }

        var charged = VeskState.isChargeAttackSuccess;
        var heroPosition = Vesk != null ? Vesk.Owner.Position : Owner.Position;
        from = from.LengthSquared() < 1e-10f ? heroPosition : from;
        EnemyManager.ShieldEffect(Owner, _ShieldOffset, from, ShieldEffectSize);
        if (HasShield >= StrongShield && !ShieldExplodeOnce)
        {
            ShieldExplodeOnce = true;
            VeskPrefabs.NulliteExplosion.SpawnSelector(Owner.Position, Quaternion.Identity, NulliteExplosionSeconds);
            if (!charged && Vesk != null && Vector3.Distance(heroPosition, Owner.Position) < NulliteBlastReach)
            {
                Vesk.BigHitReaction(Owner.Position, Vector3.Zero, fly: false, ignoreFlags: false, "Default_BigHit");
            }
        }

        DoBumpReaction(from, small: true);
        GameManager.ShockWave(Owner.Position, ShieldWaveSpeed, onlyWave: true);
        HasShield = charged ? 0 : HasShield - 1;
        UpdateNulliteProtectionEffect();
        return !charged;
    }

    public void SetShield(int count)
    {
        ShieldExplodeOnce = false;
        HasShield = count;
        UpdateNulliteProtectionEffect();
    }

    public void UpdateNulliteProtectionEffect()
    {
        var opacity =
            HasShield >= StrongShield && !ShieldExplodeOnce ? 5f
            : HasShield > 0 ? 0.5f
            : 0f;
        MPB.Set(BlinkFresnelOpacity, opacity);
        ApplyMPB();
    }

    private Steps CallingSWAT()
    {
        if (_isCallingSWAT)
        {
            yield break;
        }

        _isCallingSWAT = true;
        yield return Wait.Seconds(Rng.Shared.Range(0.5f, 3f));
        var manager = CityAliveManager.Instance;
        if ((manager != null && manager.inHeat) || VeskState.Instance.cutsceneMode)
        {
            _isCallingSWAT = false;
            yield break;
        }

        HoldDespawn();
        var marker = NPCUtils.HasMarkers ? Owner.SpawnChildSelector(VeskPrefabs.SWAT_AlertMarker) : null;
        var screenMarker = marker != null ? marker.GetBelow<ScreenMarker>() : null;
        screenMarker.OrNull()?.SetTarget(Owner, Vector3.Up);
        for (var elapsed = 0f; elapsed < CallSeconds; elapsed += Clock.Delta)
        {
            if (VeskState.Instance.cutsceneMode)
            {
                CancelSWATCall(false);
                _callUnderWay = false;
                marker.Destroy();
                yield break;
            }

            if (!_isCallingSWAT)
            {
                _callUnderWay = false;
                marker.Destroy();
                ReleaseDespawnHold();
                yield break;
            }

            screenMarker.OrNull()?.SetFill(elapsed / CallSeconds);
            yield return Wait.Frame;
        }

        screenMarker.OrNull()?.SetFill(1f);
        CityAliveManager.TryAddHeat();
        _callUnderWay = false;
        ReleaseDespawnHold();
        marker.Destroy();
    }

    /// <summary>Keeps the caller in the city for the call, unless somebody else already keeps him there.</summary>
    private void HoldDespawn()
    {
        var spawner = CityAliveManager.Instance.OrNull()?.PedestrianSpawner;
        _callHoldsDespawn = spawner != null && spawner.SkipAutoDestroy(Owner);
        _callUnderWay = true;
    }

    /// <summary>
    /// Gives up the hold that kept a falling pedestrian in the city. A call under way still needs him there: the hold
    /// stays, and becomes the call's to give back when it ends.
    /// </summary>
    protected void ReleaseFallHold()
    {
        var spawner = CityAliveManager.Instance.OrNull()?.PedestrianSpawner;
        if (spawner == null)
        {
            return;
        }

        if (_callUnderWay)
        {
            spawner.SkipAutoDestroy(Owner);
            _callHoldsDespawn = true;
            return;
        }

        spawner.UnSkipAutoDestroy(Owner);
    }

    /// <summary>Gives back only the hold that the call itself took: a driver or a manual spawn stays protected.</summary>
    private void ReleaseDespawnHold()
    {
        if (!_callHoldsDespawn)
        {
            return;
        }

        _callHoldsDespawn = false;
        CityAliveManager.Instance.OrNull()?.PedestrianSpawner.UnSkipAutoDestroy(Owner);
    }
}
