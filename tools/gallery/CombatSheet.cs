/*
 * Builds one contact sheet in a bare studio and keeps it as "combat". Each helper takes an
 * inactive or fresh effect, switches it on, lets the scene run until the effect has a readable
 * shape, photographs it and destroys it at once, so that the next picture holds no leftovers. The
 * order of calls in DrawSheets is the order of the cells. The helpers differ in what the effect
 * needs first: nothing, a flight, two end points or a hit.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The effects of the police and their enemies: bullet and tracer, both impacts, missile and fireball with their blasts,
/// a shield's ripple, the nullite stone and its shards, and a health point.
/// </summary>
internal sealed class CombatSheet : GallerySheet
{
    /// <summary>
    /// The sheet is given only the width. Pictures are captured at twice both sides, 600 by 600.
    /// </summary>
    private static readonly Int2 Cell = new(300, 300);

    protected override void DrawSheets()
    {
        OpenStudio();
        // Centred half a unit down and one unit thick, so its top lies at height 0, from which the
        // effects' heights are measured.
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(60f, 1f, 60f) }
        );
        var sheet = new ContactSheet(columns: 4, Cell.X);
        AddMoving(sheet, GunfireEffects.Bullet(), "bullet", span: 3f, speed: 100f);
        AddTracer(sheet);
        AddEffect(sheet, GunfireEffects.HeroSpark(), "impact on the hero", span: 1.2f, after: 0.04f);
        AddEffect(
            sheet,
            GunfireEffects.GroundHit(),
            "impact on a wall",
            span: 1.2f,
            after: 0.06f,
            turn: (0f, 150f, 0f)
        );
        AddMoving(sheet, ProjectileEffects.Missile(), "missile", span: 6f, speed: 0f, after: 0.8f);
        AddMoving(sheet, ProjectileEffects.Fireball(), "fireball", span: 3f, speed: 0f, after: 0.5f);
        AddEffect(sheet, ProjectileEffects.FireBurst(), "fire burst", span: 6f, after: 0.12f);
        AddShield(sheet);
        // Eight pictures come before this, two full rows of four, so the strip's four moments
        // share the third row. One more picture ahead of it would split them over two rows.
        AddBlastStrip(sheet);
        AddEffect(sheet, PeopleEffects.FrostBurst(), "frost on a frozen body", span: 3f, after: 0.5f, lift: 1f);
        AddEffect(sheet, PeopleEffects.IceShatter(), "a frozen body shatters", span: 3f, after: 0.15f, lift: 1f);
        AddEffect(sheet, NulliteContent.Stone(), "nullite stone", span: 8f, after: 1.3f, pitch: 18f);
        AddEffect(sheet, NulliteContent.Shards(), "shards", span: 10f, after: 0.25f, pitch: 18f);
        VeskState.Instance.Health = VeskState.MaxHealth / 2f;
        var point = CombatServices.HealthPoint(new SceneObject("Health points"), 0, Vector3.Zero);
        AddEffect(sheet, point.Owner, "health point", span: 8f, after: 0.2f, pitch: 25f);
        var far = CombatServices.HealthPoint(new SceneObject("Health points"), 1, Vector3.Zero);
        // The distance comes from the span: Portrait backs the camera off until 22 units fit, well
        // over twice as far as for the 8 above.
        AddEffect(sheet, far.Owner, "health point from afar", span: 22f, after: 0.2f, pitch: 6f, lift: 2f);
        AddEffect(sheet, PoliceMarkers.EnemyMarker(), "enemy marker", span: 1.2f, after: 0.1f, lift: 2.45f);
        AddEffect(sheet, PoliceMarkers.CallerMarker(), "caller marker", span: 1.2f, after: 0.1f, lift: 2.28f);
        Keep(sheet.Compose(), "combat");
    }

    /// <summary>
    /// For effects that play where they stand. Without a lift the frame's centre is 0.4 of the span
    /// above the effect, so the stone's span of 8 is centred 3.2 up and most of the picture lies
    /// above the ground.
    /// </summary>
    private void AddEffect(
        ContactSheet sheet,
        SceneObject effect,
        string caption,
        float span,
        float after,
        float pitch = 12f,
        Xyz turn = default,
        float? lift = null
    )
    {
        effect.Position = Vector3.Up * 0.01f;
        effect.Euler = turn;
        effect.SetActive(true);
        Run(after);
        // Measured after the run, so the frame follows an effect that has moved in the meantime.
        var frame = new Bounds(effect.Position + Vector3.Up * (lift ?? span * 0.4f), Vector3.One * span);
        sheet.Add(Portrait(frame, new Int2(Cell.X * 2, Cell.Y * 2), yaw: -30f, pitch), caption);
        effect.DestroyNow();
    }

    /// <summary>Flies the thing across the frame for a moment, so that its trail and smoke have formed.</summary>
    private void AddMoving(
        ContactSheet sheet,
        SceneObject effect,
        string caption,
        float span,
        float speed,
        float after = 0.1f
    )
    {
        // Switched off before the object becomes active, so that the flight below is moved by this
        // method alone.
        foreach (var projectile in effect.GetAllBelow<ProjectileBase>())
        {
            projectile.Enabled = false;
        }

        effect.Position = new Vector3(0f, 1.5f, 0f);
        effect.Euler = new Vector3(0f, 90f, 0f);
        effect.SetActive(true);
        // At speed 0 the thing covers one span in the time given: the missile flies 6 units in 0.8
        // s, at 7.5 a second. That case needs an "after" above zero, as it is the divisor.
        var pace = speed > 0f ? speed : span / after;
        // Starts back by the whole flight, so that it ends near X = 0 whatever the pace; the
        // bullet sets off 10 units away.
        effect.Position -= Vector3.Right * pace * after;
        Run(after, () => effect.Position += Vector3.Right * (pace * Clock.Delta));

        // Centred 0.3 of the span behind the thing, which leaves more of the picture to the trail
        // than to the space ahead.
        var frame = new Bounds(effect.Position - Vector3.Right * span * 0.3f, Vector3.One * span);
        sheet.Add(Portrait(frame, new Int2(Cell.X * 2, Cell.Y * 2), yaw: -20f, pitch: 10f), caption);
        effect.DestroyNow();
    }

    /// <summary>A missile's blast in mid-air, as it meets a flying hero, a row of moments from the flash to the smoke.</summary>
    private void AddBlastStrip(ContactSheet sheet)
    {
        var blast = ProjectileEffects.MissileBlast();
        blast.Position = Vector3.Up * 4f;
        blast.SetActive(true);
        var frame = new Bounds(blast.Position, Vector3.One * 10f);
        var seen = 0f;
        foreach (var moment in (float[])[0.05f, 0.2f, 0.5f, 1.2f])
        {
            // The moments count from the start but Run takes a wait, so only the difference is
            // run: 0.05, 0.15, 0.3 and 0.7 s. They must stay in rising order.
            Run(moment - seen);
            seen = moment;
            sheet.Add(
                Portrait(frame, new Int2(Cell.X * 2, Cell.Y * 2), yaw: -30f, pitch: 8f),
                $"missile blast, {moment:0.00} s"
            );
        }

        blast.DestroyNow();
    }

    private void AddTracer(ContactSheet sheet)
    {
        var tracer = GunfireEffects.BulletTracerLine();
        tracer.SetActive(true);
        var line = tracer.Require<BulletTracer>();
        line.InitializeTracer(new Vector3(-4f, 1.2f, 0f), new Vector3(4f, 1.6f, 0f));
        // Less than half of the dissolve, so that the line is caught while it fades.
        Run(line.DissolveDuration * 0.4f);
        sheet.Add(
            Portrait(
                new Bounds(new Vector3(0f, 1.4f, 0f), Vector3.One * 8f),
                new Int2(Cell.X * 2, Cell.Y * 2),
                yaw: 0f
            ),
            "tracer"
        );
        tracer.DestroyNow();
    }

    private void AddShield(ContactSheet sheet)
    {
        var shield = GunfireEffects.ShieldBubble();
        shield.Position = Vector3.Up * 1.2f;
        shield.LocalScale = new Vector3(2.4f);
        shield.SetActive(true);
        var control = shield.Require<ShieldShaderControl>();
        // Set before the ripple starts, so that the bubble stays to be photographed.
        control.DisableAfterRipple = false;
        // The hit is on the side towards the camera, which at a yaw of -30 stands at negative Z.
        control.TriggerRipple(shield.Position + new Vector3(-0.6f, 0.3f, -1f));
        Run(0.35f);
        sheet.Add(
            Portrait(new Bounds(shield.Position, Vector3.One * 3f), new Int2(Cell.X * 2, Cell.Y * 2), yaw: -30f),
            "shield ripple"
        );
        shield.DestroyNow();
    }
}
