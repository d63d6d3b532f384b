using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

public sealed partial class SequenceInstance
{
    /// <summary>Puts the hero, the camera rig and pedestrians on their tracks in place of the authored placeholders.</summary>
    public void AutoBindNow()
    {
        if (!CacheComponents())
        {
            return;
        }

        var player = timelinePlayer!;
        if (player.Timeline is not { } timeline)
        {
            Log.Error("[SequenceInstance] Its TimelinePlayer holds no timeline.", this);
            return;
        }

        // Tracks that are groups take no index. With tracks [TrackGroup, A, B] the list is [A, B],
        // so bindLayer 1 means B and bindLayer 2 is refused with a warning, while the remaining
        // entries are still bound. Adding or removing a track shifts the index of those after it.
        var bindable = timeline.Tracks.Where(track => track is not TrackGroup).ToList();
        foreach (var bind in autoBinds)
        {
            if (bind.bindLayer < 0 || bind.bindLayer >= bindable.Count)
            {
                Log.Warning($"Invalid bindLayer index: {bind.bindLayer}", this);
                continue;
            }

            Bind(player, bindable[bind.bindLayer], bind);
        }

        // Comes once, after the last entry, so that a single rebuild covers the whole set of new
        // bindings.
        player.Rebuild();
    }

    /// <summary>
    /// A track can be bound to a component or to a scene object; both come down to the scene
    /// object, because parenting, prop transfer and destruction work on nodes. Null, or another
    /// kind of entity, gives null.
    /// </summary>
    private static SceneObject? NodeOf(Entity? entity) =>
        entity switch
        {
            Component component => component.Owner,
            SceneObject node => node,
            _ => null,
        };

    /// <summary>
    /// Subtitle and shape-key tracks return early: they destroy no placeholder, and when no mouth
    /// or face is found the track keeps the binding it had. Other tracks go through the placeholder
    /// swap, where the order is parent, target, props, destruction, binding.
    /// </summary>
    private void Bind(TimelinePlayer player, Track track, AutoBind bind)
    {
        if (track is SubtitleTrack)
        {
            var mouth = MouthOf(bind);
            if (mouth != null)
            {
                player.Bind(track, mouth);
            }

            return;
        }

        if (track is ShapeKeyTrack)
        {
            var face = FaceOf(bind);
            if (face != null)
            {
                player.Bind(track, face);
            }

            return;
        }

        var placeholder = player.BindingOf(track);
        var placeholderNode = NodeOf(placeholder);
        // Read while the placeholder still exists: the hero or the camera is hung where the
        // placeholder hung, or under the player's own object when the track has none.
        var newParent = placeholderNode != null ? placeholderNode.Parent : player.Owner;
        var target = TargetOf(bind, placeholderNode, newParent);
        // Props have to leave the placeholder before it is destroyed below, or they would go down
        // with it.
        TransferSequenceProps(placeholderNode, NodeOf(target));
        // When binding runs again for a replay, the track still holds the live target of the last
        // run. That target is listed in runtimeBindings and so is spared; an authored placeholder
        // is not listed and goes with its whole node, not just the bound component.
        if (placeholder != null && !runtimeBindings.Contains(placeholder))
        {
            (placeholderNode == placeholder ? placeholder : placeholderNode).Destroy();
        }

        if (target != null)
        {
            player.Bind(track, target);
            if (!runtimeBindings.Contains(target))
            {
                runtimeBindings.Add(target);
            }
        }
    }

    /// <summary>
    /// Finding the target also moves it: the hero's animator and the camera go under newParent, and
    /// a pedestrian's animator takes the parent and pose of the placeholder. Null comes back, with
    /// nothing moved, when the hero, the camera, the pedestrian or a needed animator is missing.
    /// </summary>
    private Entity? TargetOf(AutoBind bind, SceneObject? placeholderNode, SceneObject? newParent)
    {
        switch (bind.bindType)
        {
            case BindType.Pedestrian:
                var pedestrian = GetOrSpawnPedestrian(bind);
                if (pedestrian == null)
                {
                    return null;
                }

                var rig = PreparePedestrian(pedestrian, bind.pedestrianSpawner, placeholderNode);
                if (rig != null)
                {
                    // Reached only when the animator was found, and so after PreparePedestrian has
                    // recorded the pedestrian; RestorePedestrians works from that record to end
                    // the loan.
                    pedestrian.SequenceMode(true);
                }

                return rig;
            case BindType.Camera:
                var camera = GameManager.IsInitiated ? GameManager.Instance.CameraController : null;
                if (camera == null)
                {
                    return null;
                }

                var cameraRig = camera.Owner.GetOrAdd<Animator>();
                if (newParent != null)
                {
                    camera.ChangeParent(newParent);
                }

                return cameraRig;
            case BindType.Player:
                var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
                if (hero == null || hero.Animator == null)
                {
                    return null;
                }

                if (newParent != null)
                {
                    hero.ChangeAnimatorParent(newParent);
                }

                return hero.Animator;
            default:
                return null;
        }
    }

    /// <summary>The lip sync that a subtitle track speaks through.</summary>
    private MouthSync? MouthOf(AutoBind bind)
    {
        switch (bind.bindType)
        {
            case BindType.Player:
                return GameManager.IsInitiated ? GameManager.Instance.VeskController.OrNull()?.MouthSync : null;
            case BindType.Pedestrian:
                var pedestrian = GetOrSpawnPedestrian(bind);
                if (pedestrian == null)
                {
                    return null;
                }

                // Comes before MouthSync is read, because GetOrSpawnPedestrian may have spawned
                // the pedestrian only a moment ago. If there is still no MouthSync, the null
                // returned makes Bind skip the track.
                pedestrian.InitiateForTimeline();
                if (pedestrian.MouthSync == null)
                {
                    Log.Warning("The spawned GenericPedestrian has no MouthSync assigned.", pedestrian);
                }

                return pedestrian.MouthSync;
            default:
                Log.Warning(
                    $"A Subtitle track cannot be bound to {bind.bindType}, it needs a Player or a Pedestrian.",
                    this
                );
                return null;
        }
    }

    /// <summary>The blend-shape relay that a shape-key track drives.</summary>
    private ShapeKeyAnimatorMediator? FaceOf(AutoBind bind)
    {
        switch (bind.bindType)
        {
            case BindType.Player:
                return GameManager.IsInitiated ? GameManager.Instance.VeskController.OrNull()?.ShapeKeyMediator : null;
            case BindType.Pedestrian:
                var pedestrian = GetOrSpawnPedestrian(bind);
                if (pedestrian == null)
                {
                    return null;
                }

                pedestrian.InitiateForTimeline();
                if (pedestrian.ShapeKeyMediator == null)
                {
                    Log.Warning("The spawned GenericPedestrian has no ShapeKeyAnimatorMediator assigned.", pedestrian);
                }

                return pedestrian.ShapeKeyMediator;
            default:
                Log.Warning(
                    $"A ShapeKey track cannot be bound to {bind.bindType}, it needs a Player or a Pedestrian.",
                    this
                );
                return null;
        }
    }

    /// <summary>
    /// Entries that name the same spawner share one pedestrian: the first call spawns it and later
    /// calls find SpawnedObject already set. An animation, a subtitle and a shape-key track can
    /// thus drive one character through three entries.
    /// </summary>
    private GenericPedestrian? GetOrSpawnPedestrian(AutoBind bind)
    {
        var spawner = bind.pedestrianSpawner;
        if (spawner == null)
        {
            Log.Warning("Pedestrian binding requires a RuntimeManualSpawner.", this);
            return null;
        }

        if (spawner.Type != RuntimeManualSpawner.SpawnType.Pedestrian)
        {
            Log.Warning(
                "The RuntimeManualSpawner assigned to a Pedestrian binding must use the Pedestrian spawn type.",
                spawner
            );
            return null;
        }

        if (spawner.SpawnedObject == null)
        {
            spawner.Spawn();
        }

        var spawned = spawner.SpawnedObject;
        if (spawned == null)
        {
            return null;
        }

        var pedestrian = spawned.Get<GenericPedestrian>().OrNull() ?? spawned.GetBelow<GenericPedestrian>();
        if (pedestrian == null)
        {
            Log.Error("The spawned object does not contain a GenericPedestrian.", spawner);
        }

        return pedestrian;
    }

    /// <summary>
    /// Records where the animator's node stood, then moves the node, not the whole pedestrian, to
    /// the placeholder. Without a placeholder it stays where it is, but is recorded all the same.
    /// </summary>
    private Animator? PreparePedestrian(
        GenericPedestrian pedestrian,
        RuntimeManualSpawner? spawner,
        SceneObject? placeholderNode
    )
    {
        var rig = pedestrian.Animator;
        if (rig == null)
        {
            Log.Error("The spawned GenericPedestrian has no Animator assigned.", pedestrian);
            return null;
        }

        var node = rig.Owner;
        // Recorded once, and before the move below. When a second track uses the same pedestrian,
        // its node already stands in the cutscene; recording that pose would make
        // RestorePedestrians return it to the wrong place.
        if (!sequencePedestrians.Exists(record => record.pedestrian == pedestrian))
        {
            sequencePedestrians.Add(
                new(pedestrian, spawner, node, node.Parent, node.LocalPosition, node.LocalRotation, node.LocalScale)
            );
        }

        if (placeholderNode != null)
        {
            node.SetParent(placeholderNode.Parent);
            node.SetPose(placeholderNode.Position, placeholderNode.Rotation);
        }

        return rig;
    }

    /// <summary>
    /// Inactive props are included, so one that is hidden at the start is not lost with the
    /// placeholder. Nothing happens when either side is missing or the track is already bound to
    /// the target.
    /// </summary>
    private void TransferSequenceProps(SceneObject? placeholderRoot, SceneObject? newRoot)
    {
        if (placeholderRoot == null || newRoot == null || placeholderRoot == newRoot)
        {
            return;
        }

        foreach (var prop in placeholderRoot.GetAllBelow<SequenceProp>(includeInactive: true))
        {
            prop.Transfer(placeholderRoot, newRoot);
            if (!sequenceProps.Contains(prop))
            {
                sequenceProps.Add(prop);
            }
        }
    }

    /// <summary>
    /// Both OnTimelineStopped and DestroySequence call this; clearing the list leaves the second
    /// call nothing to do. Props without DestroyOnSequenceEnd stay with their new owner, and one
    /// destroyed during play is passed over.
    /// </summary>
    private void CleanUpProps()
    {
        foreach (var prop in sequenceProps)
        {
            if (prop != null && prop.DestroyOnSequenceEnd)
            {
                prop.Owner.Destroy();
            }
        }

        sequenceProps.Clear();
    }

    private void RestorePedestrians()
    {
        foreach (var record in sequencePedestrians)
        {
            if (record.pedestrian == null)
            {
                continue;
            }

            // The null check here is what allows record.spawner! in both ragdoll branches.
            var isRagdollEnd =
                record.spawner != null && record.spawner.SequenceEnd == RuntimeManualSpawner.SequenceEndAction.Ragdoll;
            if (record.animatorTransform != null)
            {
                // A ragdoll end restores the parent but not the recorded local pose or scale, then
                // hands the pedestrian to its spawner. The continue skips the animator restart and
                // SequenceMode(false) below.
                if (isRagdollEnd)
                {
                    record.animatorTransform.SetParent(record.originalParent);
                    record.spawner!.TryHandleSequenceEnd(record.pedestrian);
                    continue;
                }

                // The parent comes first because the recorded position, rotation and scale are
                // relative to it.
                record.animatorTransform.SetParent(record.originalParent, keepWorldPose: false);
                record.animatorTransform.SetLocalPose(record.originalLocalPosition, record.originalLocalRotation);
                record.animatorTransform.LocalScale = record.originalLocalScale;
            }
            else if (isRagdollEnd)
            {
                record.spawner!.TryHandleSequenceEnd(record.pedestrian);
                continue;
            }

            var rig = record.pedestrian.Animator;
            if (rig != null)
            {
                rig.Restart();
                // A step of zero seconds lets the restarted animator take up its pose now, without
                // moving time on.
                rig.Step(0f);
            }

            record.pedestrian.SequenceMode(false);
        }

        sequencePedestrians.Clear();
    }
}
