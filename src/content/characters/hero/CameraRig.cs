/*
 * Builds the hero's camera as a chain of nodes, rig, shake, rattle and eye, so that each motion
 * adds to the one above it without overwriting it. Build hangs the image effects on the eye, and
 * the animator and CamControl on the rig. The rattle is a baked clip that turns only its own node,
 * chosen by the graph from RattleGraph. DeathOrbit is made on first use and then shared, so a
 * change to it would reach every user.
 */
using Brightmoor.Game;
using View = Brightmoor.Game.CamControl.ViewProperties;

namespace Brightmoor.Content;

/// <summary>The orbit camera: the rig, the node that shakes, the node that rattles at speed, and the main camera.</summary>
public static class CameraRig
{
    /// <summary>
    /// Names both the scene node and the clip's target, so the two must stay the same for the clip
    /// to find its node.
    /// </summary>
    private const string RattleNode = "Rattle";
    private const float RattleSeconds = 2f;

    /// <summary>A rising half orbit round the fallen hero.</summary>
    public static CameraAnimationData DeathOrbit =>
        field ??= new()
        {
            Name = "Death orbit",
            duration = 3.5f,
            yawCurve = Curve.EaseInOut(0f, 0f, 1f, 170f),
            pitchCurve = Curve.EaseInOut(0f, 12f, 1f, 52f),
            distanceCurve = Curve.EaseInOut(0f, 3.2f, 1f, 7f),
            // Risen as it pulls away, so that the fallen hero lies in the lower half of the picture, clear of the dead
            // screen's panel over its upper half.
            yOffsetCurve = Curve.EaseInOut(0f, 0f, 1f, 1.3f),
            fovCurve = Curve.EaseInOut(0f, 58f, 1f, 46f),
        };

    /// <param name="obstacles">What the camera stays out of: never the hero, people, traffic or debris.</param>
    public static CamControl Build(VeskController hero, LayerMask obstacles)
    {
        var rig = new SceneObject("Camera Rig") { Position = hero.Owner.Position, Rotation = hero.Owner.Rotation };
        var shake = new SceneObject("Shake", rig).Add<ShakeTransform>();
        var eye = new SceneObject("Main Camera", new SceneObject(RattleNode, shake.Owner)) { Tag = Camera.MainTag };
        eye.Add(
            new Camera
            {
                NearPlane = 0.2f,
                FarPlane = 1500f,
                Layers = ~LayerMask.Named("Minimap"),
            }
        );
        eye.Add<Listener>();
        // Kept in a variable because CameraEffects.Dress hands this same component to the effects
        // manager.
        var grading = eye.Add(SkyFinish.Grading());
        eye.Add(new RadialBlurEffect { material = new Material("radial-blur"), strength = 0f });
        eye.Add(new MobileBlurEffects { blurShader = Shader.Load("mobile-blur") });
        eye.Add(new ScreenShockwaveManager { shockwaveMaterial = new Material("screen-shockwave") });
        CameraEffects.Dress(eye, grading);
        // The animator in the initialiser is added to the rig first, since the initialiser runs
        // before the outer Add.
        return rig.Add(
            new CamControl
            {
                vesk = hero,
                CameraShake = shake,
                CameraAnimator = rig.Add(new Animator { Graph = RattleGraph() }),
                collision = new CamCollider { mask = obstacles },
                pitchClamp = new Vector2(-80f, 80f),
                baseVignette = 0.1f,
                combatOffset = 0.8f,
                properties = Views(),
            }
        );
    }

    /// <summary>
    /// A new array for each camera. The field of view runs from 50 in the tightest views to 70
    /// inside a building, where the view's offset is also the shortest, at 2.
    /// </summary>
    private static View[] Views() =>
        [
            new("Locomotion", new(0.4f, 0.55f, 3.7f), fov: 58f, 6f, 0f, 3.7f, 4.2f, 4.6f),
            new("Hover", new(0.5f, 0.7f, 4f), fov: 60f, 4f),
            new("Flight", new(0f, 0.6f, 3.8f), fov: 60f, 2f, 3.8f, 2.2f, 0.2f, 0.6f, 0.5f, 2.2f),
            new("Land boost", new(0f, 0.1f, 3.2f), fov: 50f, 0f),
            new("Inside a building", new(0f, 0.4f, 2f), fov: 70f, 2f, 2f, 2.3f),
            new("Laser", new(1f, 0.6f, 3.7f), fov: 52f, 0f, 0.6f, 0.75f),
            new("Charge attack", new(0.6f, 0.3f, 3.6f), fov: 50f, 0f),
            new("Nullite", new(0f, -0.2f, 3f), fov: 50f, 0f, 150f, 10f),
        ];

    private static MotionGraph RattleGraph()
    {
        var graph = new MotionGraph("Camera").Bools("FastShake");
        graph.Layer("Base").State("Still", Rattle("Still", degrees: 0f, wobbles: 1));
        // Starts at weight zero, so the rattle stays unseen until the weight is raised from
        // outside this graph. FastShake then only chooses between its two states.
        var action = graph.Layer("Action shake", weight: 0f);
        action
            .State("Rattle", Rattle("Rattle", degrees: 0.45f, wobbles: 18))
            .To("Fast rattle", fade: 0.25f, When.On("FastShake"));
        action
            .State("Fast rattle", Rattle("Fast rattle", degrees: 1f, wobbles: 30))
            .To("Rattle", fade: 0.4f, When.Off("FastShake"));
        return graph;
    }

    /// <summary>
    /// Bakes a looping turn of the rattle node, scaled by the degrees; zero degrees gives the still
    /// clip.
    /// </summary>
    private static MotionClip Rattle(string name, float degrees, int wobbles)
    {
        return new ClipBaker(name, RattleSeconds, frameRate: 60f)
            .Looping()
            .Euler(RattleNode, time =>
                new Vector3(Wobble(time, 0.3f), Wobble(time, 2.6f), Wobble(time, 5.4f)) * degrees
            )
            .Bake();

        // Over the clip's two seconds the noise coordinate runs from 0 to the wobble count, which
        // is also the noise's period, so the end meets the start: with 18 wobbles, one second
        // gives 9 and two give 18. The last step maps 0 to 1 onto -1 to 1, and the track keeps the
        // three axes from moving alike.
        float Wobble(float time, float track) =>
            Noise.Smooth(time / RattleSeconds * wobbles, track, period: wobbles) * 2f - 1f;
    }
}
