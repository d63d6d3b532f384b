/*
 * Plays the hero through cutscenes, holes, falls, landings and steady flight, and checks where he
 * ends up and what state he is in. The tests arrange Hero and State from the fixture, let Host
 * advance by frames or seconds, and then read the outcome. Cutscenes are entered and left through
 * the two helpers at the end, which keep the state's flag and the hero's own call in step.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class HeroControllerTests : HeroFixture
{
    private static Vector3 Position => Hero.Owner.Position;

    [Fact]
    public void ACutsceneHoldsHimStillUntilItsFlagIsCleared()
    {
        List<bool> announced = [];
        Hero.onCutscene += announced.Add;
        EnterCutscene();
        Hero.AddForce(Vector3.Right * 6f);
        // State.cutsceneMode is still set, so this call alone must not free him.
        Hero.CutsceneMode(false);
        Host.Run(1f);
        Assert.Equal(0f, Position.X);

        LeaveCutscene();
        Host.Run(1f);
        // CutsceneMode(false) has now been called twice, but a single false may be announced.
        Assert.Equal([true, false], announced);
        // The force added during the cutscene is not lost: it moves him once he is free.
        Assert.Equal(1.15f, Position.X, 0.1f);
    }

    [Fact]
    public void InAHoleHeKeepsToTheCorridorAndAHitThrowsHimOutOfItsEnd()
    {
        (State.BuildingHoleA, State.BuildingHoleB) = (new Vector3(0f, 20f, -10f), new Vector3(0f, 20f, 10f));
        // He starts 2 to the side of the line between the two holes, and must be drawn onto it
        // without sliding along it.
        Hero.SetPositionForced(new Vector3(2f, 20f, 0f));
        for (var frame = 0; frame < 75; frame++)
        {
            State.isInsideBuilding = true;
            Host.Step();
        }

        Assert.Equal(VeskState.State.Hover, State.state);
        Near.Equal(new Vector3(0f, 20f, 0f), Position, 0.35f);
        // The input asks for sideways and forward alike, and the sideways part must be dropped.
        Assert.Equal(0f, Hero.DirectionalInput(Vector2.One, flattenY: false).X);

        Hero.BigHitReaction(Vector3.Zero, Vector3.Right * 50f, lookupKey: "Nullem_GroundSlam");
        Host.Run(0.4f);
        Assert.False(State.isInsideBuilding);
        // The damage expected is that of the default entry, not of the key passed in.
        Assert.Equal(100f - VeskResource.Data.DamageLookup.GetFloat("Default_BigHit"), State.Health);
        Assert.Equal(VeskAnim.HitFly, State.AnimatorState.Attack_C.Name);
        // The blow points along X, yet he must leave along the corridor towards hole B, facing
        // back the way he came.
        Assert.True(Position is { X: < 0.5f, Z: > 4f } && Hero.Owner.Forward.Z < -0.99f);
    }

    [Fact]
    public void TheLensLookingDownOffTheRigDoesNotSteerHim()
    {
        var placement = Hero.CameraController.Placement;
        var lens = Hero.MainCamera.Owner;
        Assert.Equal(placement, lens.Parent);

        // As it does where a wall draws the rig in: the picture looks down at him, but he still flies where the rig looks.
        lens.LocalRotation = Quaternion.FromEuler(45f, 0f, 0f);
        Near.Equal(placement.Forward, Hero.DirectionalInput(Vector2.UnitY, flattenY: false), 0.001f);
        Assert.Equal(placement, Hero.View);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void AFallIsAsFastAtAnyFrameRate(float frameRate)
    {
        Host.FrameRate = frameRate;
        Host.Step();
        Hero.SetPositionForced(Vector3.Up * 100f);
        // One second is 15, 30 or 60 steps, and each must bring him about 19.5 down.
        Host.Run(1f);
        Assert.Equal(80.5f, Position.Y, 1.5f);
    }

    [Fact]
    public void TheHighestClaimWithAnyWeightTurnsHisHeadUpToItsLimit()
    {
        Hero.LookIK.RegisterLookTarget("Behind, left", 5, 1f, new Vector3(-10f, 1.7f, -10f));
        var urgent = Hero.LookIK.RegisterLookTarget("Right", 6, 0.0005f, new Vector3(5f, 1.7f, 10f));
        Host.Run(2f);
        // The target lies 135 degrees to the left, so the head stops at its limit of 60 from the
        // chest. The claim of priority 6 is ignored at a weight of 0.0005.
        Assert.Equal(-60f, HeadYaw(Hero.UpperChest!), 2f);

        urgent.weight = 1f;
        Host.Run(2f);
        // The target is 5 across and 10 ahead, an angle of about 26.5 degrees, within the limit.
        Assert.Equal(26.5f, HeadYaw(Hero.Owner), 3f);

        EnterCutscene();
        Hero.LookIK.SetCutsceneLookTarget = new SceneObject("Speaker") { Position = new Vector3(-5f, 1.7f, 10f) };
        // At full weight the higher claim would still win, so a turn to the left proves that the
        // cutscene's target goes before it.
        urgent.weight = 1f;
        Host.Run(2f);
        Assert.Equal(-26.5f, HeadYaw(Hero.Owner), 3f);

        // Measured in the given frame and flattened, so a nod doesn't count; right is positive.
        static float HeadYaw(SceneObject frame) =>
            Vector3.Forward.SignedAngleTo(frame.DirectionToLocal(Hero.Head!.Forward).Flat, Vector3.Up);
    }

    [Fact]
    public void ABodyComesBackFromACutsceneWithoutAPop()
    {
        var (stage, ends) = (new SceneObject("Stage"), 0);
        Hero.VeskPoseLerp.OnLerpEnd += () => ends++;
        EnterCutscene();
        Hero.ChangeAnimatorParent(stage);
        stage.SetPose(new Vector3(5f, 0f, -8f), Quaternion.FromEuler(0f, 90f, 0f));
        Host.Step();
        var hand = Hero.RightHand!.Position;

        // The pose is captured while the body still hangs on the stage, before the change of
        // parent could move it.
        Hero.VeskPoseLerp.CaptureAndLerpPose(2f);
        Hero.ChangeAnimatorParent(null);
        LeaveCutscene();
        for (var frame = 0; frame < 50; frame++)
        {
            Host.Step();
            // The last position is renewed each frame, so this limits the step between frames, not
            // the whole way.
            Near.Equal(hand, Hero.RightHand.Position, 0.06f);
            hand = Hero.RightHand.Position;
        }

        Assert.Equal(1, ends);
        // He keeps the heading that the stage had turned him to.
        Assert.Equal(90f, Hero.Owner.Euler.Y, 10f);
    }

    /// <summary>
    /// The ground probe finds the ground up to a metre below his soles, and a hero landing fires there: by the end of that
    /// frame he stands on it, in the landing's pose rather than stretched out level in the dive's.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroLandingMeetsTheGroundAsItBreaks(bool isDiving)
    {
        // A long frame, in which he covers the most of the probe's reach.
        Host.FrameRate = 15f;
        Hero.SetPositionForced(Vector3.Up * (isDiving ? 40f : 100f));
        Host.Step();
        if (isDiving)
        {
            Hero.CameraController.SetYawPitch(0f, 80f, sudden: true);
            Host.Input.Press(Key.LeftShift);
        }

        // The cap of 600 frames, 40 seconds at this rate, ends the loop if no landing comes, and
        // the assertion after it then fails.
        for (var frame = 0; frame < 600 && !State.isHeroLanding; frame++)
        {
            Host.Step();
        }

        Assert.True(State.isHeroLanding);
        // His position is at the hips, so their height is taken off before comparing with the
        // ground.
        var soles = Position.Y - HeroTemplate.HipHeight;
        Assert.Equal(Hero.GroundCheck._hitPoint.Y, soles, 0.1f);
        Assert.Equal(0f, Hero.Animator.Layer(VeskAnim.Layers.Air).Weight);
    }

    [Fact]
    public void SteadyFlightAllocatesNothing()
    {
        Hero.SetPositionForced(new Vector3(0f, 300f, -600f));
        Host.Run(0.1f);
        Host.Input.Press(Key.LeftShift);
        // Long enough to settle into the flight clip, which is asserted before allocations are
        // measured.
        Host.Run(9f);
        Assert.True(State.isFlightClip);
        // The ten frames run twice, and only the second round is counted.
        Assert.Equal(0, Allocations.WhenWarm(() => Host.Step(10)));
    }

    [Fact]
    public void AnUnknownOneShotIsReported()
    {
        using var log = new LogCapture();
        Hero.SFX.PlayOneShot("whistle");
        // The whole message must match, and it must be logged as an error.
        Assert.Contains("[Vesk_SFX] PlayOneShot : {whistle} invalid clip name!", log.Errors);
    }

    private static void EnterCutscene()
    {
        State.cutsceneMode = true;
        Hero.CutsceneMode(true);
    }

    private static void LeaveCutscene()
    {
        State.cutsceneMode = false;
        Hero.CutsceneMode(false);
    }
}
