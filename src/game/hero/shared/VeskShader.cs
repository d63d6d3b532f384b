/*
 * Names the shader properties that code sets, and feeds the values that shaders read globally.
 * UpdateShaderProperties sends the clock and the camera. SetBlowWind and ResetBlowWind both go
 * through EaseBlowWind, which carries the gale's radius from frame to frame and sends it together
 * with the centre. BuildingHole fills four property blocks in InitializeMPB, and _OUTSIDE and
 * _INSIDE choose among them by the city's lights, so the filling has to come before their use.
 */
namespace Brightmoor.Game;

/// <summary>The names of the game's shader properties, and the global values that the hero feeds.</summary>
public static class VeskShader
{
    /// <summary>
    /// The share of the remaining gap that closes is the rate times the frame's length. At 5 and
    /// 0.02 seconds that is a tenth, so a radius on its way from 0 to 10 runs through 1, 1.9 and
    /// 2.71.
    /// </summary>
    private const float BlowWindRise = 5f;
    private const float BlowWindFall = 2f;

    public static readonly ShaderProperty _Color = nameof(_Color);
    public static readonly ShaderProperty _BodyColor = nameof(_BodyColor);
    public static readonly ShaderProperty _InstancePosition = nameof(_InstancePosition);
    public static readonly ShaderProperty _FadeDistance = nameof(_FadeDistance);
    public static readonly ShaderProperty _NightAlpha = nameof(_NightAlpha);
    public static readonly ShaderProperty _LaserInfluence = nameof(_LaserInfluence);
    public static readonly ShaderProperty _GlobalBlowPosRadius = nameof(_GlobalBlowPosRadius);
    public static readonly ShaderProperty _WorldToCameraMatrix = nameof(_WorldToCameraMatrix);
    public static readonly ShaderProperty _HeatSphere = nameof(_HeatSphere);
    public static readonly ShaderProperty _Freeze = nameof(_Freeze);
    public static readonly ShaderProperty _BackBlood = nameof(_BackBlood);
    public static readonly ShaderProperty _Alpha = nameof(_Alpha);
    public static readonly ShaderProperty _CircleParams = nameof(_CircleParams);
    public static readonly ShaderProperty _InteriorLighting = nameof(_InteriorLighting);
    public static readonly ShaderProperty _CrackParams = nameof(_CrackParams);
    public static readonly ShaderProperty _CrackCount = nameof(_CrackCount);
    public static readonly ShaderProperty _CrackRadius = nameof(_CrackRadius);
    public static readonly ShaderProperty _BlinkFresnelOpacity = nameof(_BlinkFresnelOpacity);
    /// <summary>
    /// Written out because the shader's name for it differs from the field's.
    /// </summary>
    public static readonly ShaderProperty _UNSCALED_TIME = "_UnscaledTime";

    /// <summary>
    /// The eased radius before clamping. It may rest a little below zero once the gale is over.
    /// </summary>
    private static float _BlowWindRadius;
    /// <summary>
    /// Kept between calls so that the gale dies down where it last blew, since ResetBlowWind brings
    /// no position.
    /// </summary>
    private static Vector3 _GlobalWindPosition;

    /// <summary>
    /// A global keeps the value it was last given, so this has to run again after the camera has
    /// moved, or shaders work with an old view and an old time.
    /// </summary>
    public static void UpdateShaderProperties(Camera camera)
    {
        Shader.Globals.Set(_UNSCALED_TIME, Clock.UnscaledNow);
        Shader.Globals.Set(_WorldToCameraMatrix, camera.WorldToView);
    }

    /// <summary>Swells the gale that bends the foliage round a point; call it each frame.</summary>
    public static void SetBlowWind(Vector3 from, float radius)
    {
        _GlobalWindPosition = from;
        EaseBlowWind(radius, BlowWindRise);
    }

    /// <summary>Lets the gale die down; call it each frame.</summary>
    public static void ResetBlowWind()
    {
        // With frames of 0.02 seconds, a radius of 0.03 becomes 0.03 - 1.03 * 0.04 = -0.0112. That
        // frame still sends 0 to the shaders, and the next call stops at this test. A fall from 10
        // takes about 1.2 seconds in all.
        if (_BlowWindRadius > 0f)
        {
            // An ease towards zero would never get there.
            EaseBlowWind(-1f, BlowWindFall);
        }
    }

    private static void EaseBlowWind(float radius, float rate)
    {
        // When the delta is zero the radius stands still, but a new centre is still sent below.
        _BlowWindRadius = Maths.Lerp(_BlowWindRadius, radius, rate * Clock.Delta);
        // The centre fills x, y and z, and the radius fills w. The clamp keeps the undershoot of
        // the fall from reaching the shaders as a negative radius.
        Shader.Globals.Set(_GlobalBlowPosRadius, new Vector4(_GlobalWindPosition, MathF.Max(_BlowWindRadius, 0f)));
    }

    public static class Pedestrian
    {
        public static readonly ShaderProperty _ColorTL = nameof(_ColorTL);
        public static readonly ShaderProperty _ColorTR = nameof(_ColorTR);
        public static readonly ShaderProperty _ColorBL = nameof(_ColorBL);
        public static readonly ShaderProperty _Burn = nameof(_Burn);
        public static readonly ShaderProperty _Ice = nameof(_Ice);
    }

    /// <summary>The lighting of a hole's covers, by side and time of day.</summary>
    public static class BuildingHole
    {
        public static readonly ShaderProperty _ColorMultiplyUVXBelow1 = nameof(_ColorMultiplyUVXBelow1);
        public static readonly ShaderProperty _ColorMultiplyUVXAbove1 = nameof(_ColorMultiplyUVXAbove1);
        public static readonly ShaderProperty _LightingInfluenceUVXBelow1 = nameof(_LightingInfluenceUVXBelow1);
        public static readonly ShaderProperty _LightingInfluenceUVXAbove1 = nameof(_LightingInfluenceUVXAbove1);
        public static readonly ShaderProperty _BakedDiffuseChannel = nameof(_BakedDiffuseChannel);
        public static readonly ShaderProperty _DirectionalColorInfluence = nameof(_DirectionalColorInfluence);

        /// <summary>
        /// Each block is a single shared object, so a value set on it for one cover is there for
        /// the next user too.
        /// </summary>
        public static readonly PropertyBlock _OUTSIDE_MORNING = new();
        public static readonly PropertyBlock _OUTSIDE_NIGHT = new();
        public static readonly PropertyBlock _INSIDE_MORNING = new();
        public static readonly PropertyBlock _INSIDE_NIGHT = new();

        /// <summary>
        /// A true LIGHT_STATUS means night. The choice is made at each read, so a caller that holds
        /// on to the block has to ask again when the lights change.
        /// </summary>
        public static PropertyBlock _OUTSIDE => CityLights.LIGHT_STATUS ? _OUTSIDE_NIGHT : _OUTSIDE_MORNING;

        public static PropertyBlock _INSIDE => CityLights.LIGHT_STATUS ? _INSIDE_NIGHT : _INSIDE_MORNING;

        /// <summary>
        /// Morning and night differ only in the lighting. Outside, the part below 1 keeps its full
        /// 1 at night and the part above drops to 0.2; inside, both drop to 0.2. Running it again
        /// sets the same values.
        /// </summary>
        public static void InitializeMPB()
        {
            Fill(_OUTSIDE_MORNING, color: (0.8f, 0.5f), lighting: (1f, 1f));
            Fill(_OUTSIDE_NIGHT, color: (0.8f, 0.5f), lighting: (1f, 0.2f));
            Fill(_INSIDE_MORNING, color: (0.5f, 0.5f), lighting: (1f, 1f));
            Fill(_INSIDE_NIGHT, color: (0.5f, 0.5f), lighting: (0.2f, 0.2f));
        }

        /// <summary>
        /// Writes four of the six properties above and leaves _BakedDiffuseChannel and
        /// _DirectionalColorInfluence alone. The named tuple parts keep below and above from being
        /// swapped in the calls.
        /// </summary>
        private static void Fill(
            PropertyBlock block,
            (float Below, float Above) color,
            (float Below, float Above) lighting
        ) =>
            block
                .Set(_ColorMultiplyUVXBelow1, color.Below)
                .Set(_ColorMultiplyUVXAbove1, color.Above)
                .Set(_LightingInfluenceUVXBelow1, lighting.Below)
                .Set(_LightingInfluenceUVXAbove1, lighting.Above);
    }
}
