using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Works <see cref="LensAvenue"/> from its camera: a key for each effect, and one held to fly.</summary>
public sealed class LensSwitches : Component
{
    public const Key Bloom = Key.B;
    public const Key Occlusion = Key.O;
    public const Key DepthOfField = Key.D;
    public const Key MotionBlur = Key.M;
    public const Key NextAntiAliasing = Key.A;
    public const Key NextUpscaler = Key.U;
    public const Key SunFlare = Key.F;
    public const Key Probe = Key.R;
    public const Key MenuBlur = Key.L;

    /// <summary>Shows the pause menu over the sharp world, to set beside the menu blur.</summary>
    public const Key ShowMenu = Key.P;
    public const Key CheapBloom = Key.G;
    public const Key Fly = Key.Space;

    /// <summary>Metres a second that the glider flies while Fly is held.</summary>
    public const float Speed = 130f;

    private static readonly ShaderProperty ProbeTexture = "_Probe";

    /// <summary>Shown while the menu blur is on, or while <see cref="ShowMenu"/> has put it up.</summary>
    public SceneObject? Menu;

    public SceneObject Glider = null!;

    /// <summary>The post and cradle of the glider's stand, which fold away as it leaves them.</summary>
    public SceneObject? Cradle;
    public SceneObject Mirror = null!;
    public SunFlare Flare = null!;

    /// <summary>Metres after which the glider is back at the start.</summary>
    public float CourseLength;

    private bool isMenuUp;

    protected override void OnFrame()
    {
        Toggle(Bloom, Owner.Require<BloomEffect>());
        Toggle(Occlusion, Owner.Require<AmbientOcclusionEffect>());
        Toggle(DepthOfField, Owner.Require<DepthOfFieldEffect>());
        Toggle(MotionBlur, Owner.Require<MotionBlurEffect>());
        Toggle(CheapBloom, Owner.Require<MobileBloomEffects>());
        Toggle(SunFlare, Flare);
        Toggle(Probe, Mirror.Require<ReflectionProbe>());
        ShowProbe();
        var blur = Owner.Require<MobileBlurEffects>();
        blur.FadeBlur ^= Input.WasPressed(MenuBlur);
        isMenuUp ^= Input.WasPressed(ShowMenu);
        // The blur fades out while FadeBlur is set, and in while it isn't.
        var isMenuShown = isMenuUp || !blur.FadeBlur;
        if (Menu != null && Menu.IsSwitchedOn != isMenuShown)
        {
            Menu.SetActive(isMenuShown);
        }

        if (Input.WasPressed(NextAntiAliasing))
        {
            var antiAliasing = Owner.Require<AntiAliasingEffect>();
            antiAliasing.Mode = After(antiAliasing.Mode);
        }

        if (Input.WasPressed(NextUpscaler))
        {
            var upscaler = Owner.Require<UpscalerEffect>();
            upscaler.Quality = After(upscaler.Quality);
        }

        if (Input.IsHeld(Fly))
        {
            MoveGlider();
        }
    }

    private static void Toggle(Key key, Component effect) => effect.Enabled ^= Input.WasPressed(key);

    private static T After<T>(T value)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    private void ShowProbe()
    {
        var probe = Mirror.Require<ReflectionProbe>();
        var material = Mirror.Require<MeshRenderer>().Material!;
        if (probe.Enabled && probe.Texture != null)
        {
            material.Set(ProbeTexture, probe.Texture);
        }
        else
        {
            material.Properties.Remove(ProbeTexture);
        }
    }

    private void MoveGlider()
    {
        if (Cradle != null)
        {
            Cradle.SetActive(false);
        }

        Glider.Position += Vector3.Forward * (Speed * Clock.Delta);
        if (Glider.Position.Z > CourseLength)
        {
            Glider.Position -= Vector3.Forward * CourseLength;
            Owner.Require<Camera>().MarkCut();
        }
    }
}
