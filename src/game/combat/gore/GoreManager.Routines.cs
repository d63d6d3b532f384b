namespace Brightmoor.Game;

public sealed partial class GoreManager
{
    private const float ScreenBloodReach = 8f;
    private const float ChunkReach = 20f;
    private const float CascadeReach = 3f;
    private const float DownwardShare = 0.75f;
    private const float ChunkDepth = 1.5f;
    private const float ChunkArc = 0.5f;

    /// <summary>
    /// A corner of the screen for blood on the lens, from 0 to 1 from the bottom left, but never the lower right, where
    /// the buttons of the HUD stand: a splash there would lie over them.
    /// </summary>
    internal static Vector2 ScreenBloodCorner()
    {
        var corner = new Vector2(Utilities.RandomViewportCorner(), Utilities.RandomViewportCorner());
        return corner.X > 0.5f && corner.Y < 0.5f ? corner with { X = 1f - corner.X } : corner;
    }

    /// <summary>Pools spread round a splash: one below it, and a few more where the spread rays find ground.</summary>
    private Steps PoolCascade(Vector3 from)
    {
        if (
            _mainCamera != null
            && Utilities.IsInFrontAndWithinDistance(_mainCamera, from, ScreenBloodReach)
            && Random_BloodDrip.GetNext()
        )
        {
            UIScreenEffectsManager.Instance.OrNull()?.AddEffect_Viewport("Blood", -1, ScreenBloodCorner());
        }

        yield return Wait.Seconds(Rng.Shared.Range(0.05f, 0.1f));
        var down = Vector3.Lerp(Rng.Shared.OnSphere(), Vector3.Down, DownwardShare);
        if (Casts.Ray(from, down, out var below, CascadeReach, VeskPrefabs.GroundMask))
        {
            CreateBloodPool(below.Point, below.Normal, Rng.Shared.Range(2f, 3f));
        }

        var remaining = Rng.Shared.Range(2, 5);
        var directionalLeft = true;
        for (var index = 0; index < RandomDir.Length && remaining > 0; index++)
        {
            if (!Casts.Ray(from, RandomDir[index], out var hit, CascadeReach, VeskPrefabs.GroundMask))
            {
                yield return Wait.Frame;
                continue;
            }

            yield return Wait.Seconds(Rng.Shared.Range(0.075f, 0.15f));
            if (directionalLeft && Rng.Shared.Value() > 0.5f)
            {
                CreateDirectionalBloodPool(from, hit.Point, hit.Normal);
                directionalLeft = false;
            }
            else
            {
                CreateSmallBloodPool(hit.Point, hit.Normal);
            }

            remaining--;
            yield return Wait.Frame;
        }
    }

    /// <summary>A piece of gore flies at the screen and sticks.</summary>
    private Steps ScreenChunk(Vector3 position)
    {
        var camera = _mainCamera;
        if (
            !GORE
            || camera == null
            || GoreParticleChunkPrefab == null
            || !Utilities.IsInFrontAndWithinDistance(camera, position, ChunkReach)
        )
        {
            yield break;
        }

        var viewport = ScreenBloodCorner();
        var chunk = GoreParticleChunkPrefab.Instantiate(position, RandomRotation(), Owner);
        Vector3 Target() => camera.ViewportToWorld(new Vector3(viewport, ChunkDepth));
        var speed = Rng.Shared.Range(15f, 20f);
        yield return Wait.For(Utilities.Coroutines.ThrowInArc(chunk, position, Target, ChunkArc, speed, false));

        GameManager.CameraShake("Effects", "ScreenEffects", 0)?.SetManualRotation(viewport.X, viewport.Y);
        UIScreenEffectsManager.Instance.OrNull()?.AddEffect_Viewport("Blood", -1, viewport);
        chunk.Destroy();
    }
}
